namespace Orvanta.Game.Ui.Menus.Decor;

/// <summary>Keeps the widget that it is in floating, pulsing or both.</summary>
public sealed class IconsMover : Component
{
    const float SecondsEachWay = 1.6f;

    /// <summary>How far up it goes, in canvas units.</summary>
    public float Rise { get; init; }

    /// <summary>How much it grows, as a share of its size.</summary>
    public float Swell { get; init; }

    protected override void Update()
    {
        var share = (float)(1 - Math.Cos(Time.RealNow / SecondsEachWay * Math.PI)) / 2;
        var icon = (Widget)Parent!;
        (icon.Offset, icon.Scale) = (new Vector2(0, -Rise * share), 1 + Swell * share);
    }
}
