using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>The one way from a slot to a game that may be loaded.</summary>
public static class SlotReader
{
    /// <summary>Null for a slot that is empty, damaged, or holds a world that cannot be rebuilt.</summary>
    public static SaveObject? ReadChecked(this SlotFiles slots, int slot, Runtime runtime)
    {
        if (slots.ReadGame(slot) is not { } save)
            return null;
        if (new SaveCheck(runtime.Content).Fault(save) is not { } fault)
            return save;

        runtime.Log.Warning($"The game in slot {slot} is refused because of {fault}.");
        return null;
    }
}
