namespace Orvanta.Game.Ui.Menus;

/// <summary>A card of a paged list, which lies small and askew until the pointer picks it up.</summary>
public class Postcard : Column
{
    const float SmallestScale = 0.85f, LargestScale = 0.92f;
    const float MostDegrees = 2.5f;
    const float TurnSeconds = 0.1f;

    public Postcard(params Component[] children) : base(gap: 14, children)
    {
        (Grow, MaxWidth, MaxHeight) = (1, 590, 790);
        (Scale, Rotation) = RandomLook();
    }

    /// <summary>The chosen card stays up when the pointer leaves it.</summary>
    public bool IsChosen
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnHoverChanged();
        }
    }

    protected override void OnHoverChanged()
    {
        var (scale, degrees) = IsHovered || IsChosen ? (1, 0) : RandomLook();
        this.ScaleTo(scale, TurnSeconds);
        this.RotateTo(degrees, TurnSeconds);
    }

    (float Scale, float Degrees) RandomLook() => (
        float.Lerp(SmallestScale, LargestScale, Runtime.Decoration.NextSingle()),
        float.Lerp(-MostDegrees, MostDegrees, Runtime.Decoration.NextSingle()));
}
