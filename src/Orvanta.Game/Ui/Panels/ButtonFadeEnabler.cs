using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Panels;

/// <summary>A panel's button with a sum on it. It fades in, grows under the pointer, and pales while it cannot be used.</summary>
public sealed class ButtonFadeEnabler : Button
{
    const float AppearSeconds = 0.6f, DimSeconds = 0.2f, GrowSeconds = 0.3f;
    const float HoverScale = 1.1f;

    readonly Phrase? _caption;
    (double? Sum, bool Set) _shown;
    float _brightness;

    /// <param name="caption">Words before the sum.</param>
    public ButtonFadeEnabler(string name, Action onClick, ButtonStyle? style = null, Phrase? caption = null) : base(Empty, onClick, style) =>
        (Name, _caption) = (name, caption);

    /// <summary>Holds the button off whatever its panel says, as the tutorial does.</summary>
    public bool Locked { get; set; }

    // Only the fill pales, because a price that the player is saving up for must stay readable.
    protected override float DrawnOpacity => Opacity;
    protected override SKColor DrawnFill => base.DrawnFill.Faded(float.Lerp(Theme.DisabledOpacity, 1, _brightness));

    /// <summary>A sum rounded up, as the HUD rounds the money down: a price shown as covered is covered.</summary>
    public static Phrase Coins(double sum) => InlineIcon(IconSet.Coin) + $"\u00A0{GameData.GetStringNumber(Math.Ceiling(sum))}";

    /// <param name="sum">None, shown as a dash, when there is nothing left to buy.</param>
    public void Offer(double? sum, bool allowed = true)
    {
        Interactable = allowed && !Locked;
        if (_shown == (sum, true))
            return;

        _shown = (sum, true);
        var figure = sum is { } amount ? Coins(amount) : "—";
        Text = _caption is null ? figure : _caption + "  " + figure;
    }

    protected override void OnEnable()
    {
        (Opacity, _brightness) = (0.01f, Interactable ? 1 : 0);
        this.FadeTo(1, AppearSeconds).With(Ease.OutCubic);
    }

    protected override void Update()
    {
        _brightness = Math.Clamp(_brightness + (IsInteractable ? 1 : -1) * Time.RealDelta / DimSeconds, 0, 1);
        Label.Color = Theme.Muted.Towards(Style.Content, _brightness);
    }

    protected override void OnHoverChanged()
    {
        base.OnHoverChanged();
        Settle();
    }

    protected override void OnRelease(Press press)
    {
        base.OnRelease(press);
        After(Wait.EndOfFrame, Settle);
    }

    void Settle() => this.ScaleTo(IsHovered && IsInteractable && !Runtime.IsHandheld ? HoverScale : 1, GrowSeconds);
}
