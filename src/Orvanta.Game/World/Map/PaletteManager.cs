namespace Orvanta.Game.World.Map;

/// <summary>The palettes that the player can choose from, and the one in use.</summary>
public sealed class PaletteManager : Component
{
    int _currentPaletteIndex;

    /// <summary>The default, then one for each kind of colour blindness, running along the hues that it keeps apart.</summary>
    public static IReadOnlyList<Palette> Palettes { get; } =
    [
        new("Palette:Default", [0xFF1FA37A, 0xFF2DA56C, 0xFF8FA834, 0xFFEE9B20, 0xFFEC7C2C, 0xFFE55C3C, 0xFFDE3F4B]),
        new("Palette:Protanopia", [0xFF2F86E8, 0xFFD9A400, 0xFF4A2C12]),
        new("Palette:Deuteranopia", [0xFF1F78D1, 0xFFE69F00, 0xFF7A2410]),
        new("Palette:Tritanopia", [0xFF0E9AA7, 0xFFF2648A, 0xFF4D0614]),
    ];

    /// <summary>The new index and the one before it. Choosing the same palette again raises nothing.</summary>
    public Signal<int, int> PaletteChanged { get; } = new();

    public Palette GetPalette() => Palettes[_currentPaletteIndex];

    public int GetPaletteIndex() => _currentPaletteIndex;

    public void SetPaletteIndex(int paletteIndex)
    {
        if (paletteIndex < 0 || paletteIndex >= Palettes.Count)
        {
            Log.Error("Palette index out of bounds");
            paletteIndex = 0;
        }

        var previous = _currentPaletteIndex;
        _currentPaletteIndex = paletteIndex;
        if (paletteIndex != previous)
            PaletteChanged.Raise(paletteIndex, previous);
    }
}
