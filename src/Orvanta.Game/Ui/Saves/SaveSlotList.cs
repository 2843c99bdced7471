using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Ui.Saves;

/// <summary>The three manual slots, to save into or to load from. It keeps itself up to date with the files.</summary>
public sealed class SaveSlotList : Column
{
    static readonly int[] ManualSlots = [1, 2, 3];

    readonly SlotFiles _slots;
    readonly Widget _windows;
    readonly Dictionary<int, SaveSlotUIController> _tiles = [];
    readonly bool _offersEmptySlots;

    SaveSlotList(SlotFiles slots, Widget windows, bool offersEmptySlots, Action<SaveSlotList, int> choose)
    {
        (_slots, _windows, _offersEmptySlots) = (slots, windows, offersEmptySlots);
        MinWidth = 720;
        foreach (var slot in ManualSlots)
            _tiles[slot] = Add(new SaveSlotUIController(slot, () => choose(this, slot)));
        slots.Changed.Listen(this, Refresh);
    }

    /// <param name="windows">A widget that fills the screen, where questions and notices open.</param>
    /// <param name="saved">Is called once the game is written.</param>
    public static SaveSlotList ForSaving(SlotFiles slots, Widget windows, SaveController saves, Action? saved = null) =>
        new(slots, windows, offersEmptySlots: true, (list, slot) => list.Save(slot, saves, saved));

    /// <param name="load">Is given only a game that can be rebuilt.</param>
    public static SaveSlotList ForLoading(SlotFiles slots, Widget windows, Action<SaveObject> load) =>
        ForLoading(slots, windows, read =>
        {
            if (read() is { } save)
                load(save);
        });

    /// <param name="load">
    /// Is given the reading of the chosen slot, to call when it suits, since a late game takes a while. The reading gives null for
    /// a game that cannot be rebuilt, and the list tells the player why.
    /// </param>
    public static SaveSlotList ForLoading(SlotFiles slots, Widget windows, Action<Func<SaveObject?>> load) =>
        new(slots, windows, offersEmptySlots: false, (list, slot) => load(() => list.Read(slot)));

    protected override void OnEnable()
    {
        foreach (var slot in _tiles.Keys)
            Refresh(slot);
    }

    void Refresh(int slot)
    {
        if (!IsLive || !_tiles.TryGetValue(slot, out var tile))
            return;

        var occupied = _slots.IsOccupied(slot);
        tile.IgnoresPointer = !occupied && !_offersEmptySlots;
        if (!occupied)
            tile.ShowEmpty();
        else if (_slots.ReadSummary(slot) is { } summary)
            tile.ShowGame(summary, _slots.ReadPicture(slot));
        else
            tile.ShowUnreadable();
    }

    void Save(int slot, SaveController saves, Action? saved)
    {
        if (!saves.CanSave)
            SlotDialog.Tell(_windows, Tr("Save:TutorialDeny"));
        else if (_slots.IsOccupied(slot))
            SlotDialog.ConfirmSave(_windows, Write);
        else
            Write();

        void Write()
        {
            if (saves.SaveGame(slot))
                saved?.Invoke();
        }
    }

    SaveObject? Read(int slot)
    {
        if (_slots.ReadChecked(slot, Runtime) is { } save)
            return save;

        _tiles[slot].ShowUnreadable();
        SlotDialog.Tell(_windows, Tr("Save:Damaged"));
        return null;
    }
}
