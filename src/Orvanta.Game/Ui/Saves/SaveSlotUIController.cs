/*
 * Draws one save slot as a pressable tile with three looks: empty, unreadable or holding a game.
 * SaveSlotList chooses the look from the slot's files; the public Show methods turn that choice
 * into texts, colours and a sign, and pass them to the private Show. That one sets all of them on
 * every call, so nothing of an earlier look stays behind.
 */
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Ui.Saves;

/// <summary>One slot in the list: its picture, what was played, and when.</summary>
public sealed class SaveSlotUIController : Pressable
{
    readonly int _slot;
    readonly Picture _picture = new() { Width = 256, Height = 144, Radius = Theme.FieldRadius, Fill = Theme.Rule };
    readonly Icon _sign = new("", 56, Theme.Muted) { Anchor = Anchor.Center };
    readonly Label _title = new(Theme.Action);
    readonly Label _detail = new(Theme.Caption);

    public SaveSlotUIController(int slot, Action onClick) : base(onClick)
    {
        (_slot, Name) = (slot, $"slot{slot}");
        (Fill, HoverFill, Radius, Padding, Gap) = (Theme.SoftFill, Theme.AccentSoft, Theme.CardRadius, 12, 24);
        _picture.Add(_sign);
        AddRange([_picture, new Column(4, _title, _detail) { Grow = 1, Anchor = Anchor.Left }]);
    }

    public void ShowEmpty() => Show(Tr("Save:Empty", _slot), Theme.Muted, detail: null, "content-save-outline");

    public void ShowUnreadable() => Show(Tr("Save:Unreadable", _slot), Theme.Danger, Tr("Save:UnreadableHint"), "file-alert-outline");

    /// <summary>
    /// Null or zero-length bytes give no image, and neither do bytes that FromEncodedData cannot
    /// decode; the sign then takes the picture's place.
    /// </summary>
    public void ShowGame(SaveInfo summary, byte[]? png) => Show(
        SlotTexts.Caption(summary, Runtime.Translator), Theme.Ink, SlotTexts.Date(_slot, summary), "earth",
        png is { Length: > 0 } ? SKImage.FromEncodedData(png) : null);

    void Show(Phrase title, SKColor color, Phrase? detail, string sign, SKImage? image = null)
    {
        (_title.Text, _title.Color) = (title, color);
        (_detail.Text, _detail.Active) = (detail ?? Empty, detail is not null);
        (_picture.Image, _sign.Symbol, _sign.Active) = (image, sign, image is null);
    }
}
