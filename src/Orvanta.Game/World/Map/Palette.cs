namespace Orvanta.Game.World.Map;

/// <summary>The colours that tell how full a city or a plane is.</summary>
/// <param name="Gradient">The colours from empty to full, evenly spaced.</param>
public sealed record Palette(string LocalizationKey, IReadOnlyList<SKColor> Gradient)
{
    public Phrase Name => Tr(LocalizationKey);

    /// <summary>The colour of a new city and of a blocked one.</summary>
    public SKColor StartColor => Gradient[0];

    /// <summary>The colour for a share of the capacity in use. Anything above 1 is full.</summary>
    public SKColor At(float fullness)
    {
        var position = fullness > 0 ? Math.Min(fullness, 1) * (Gradient.Count - 1) : 0;
        var key = Math.Min((int)position, Gradient.Count - 2);
        return Gradient[key].Towards(Gradient[key + 1], position - key);
    }
}
