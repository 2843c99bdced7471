/*
 * Builds the player's editor around one draft, which the pages and the saving object share. A
 * click on save runs SaveButton, which checks the parameters, then asks before overwriting, and
 * only then calls Save. The editor ends through the close callback: with the written file after a
 * successful save, or with null when the player goes back. Errors leave it open with the draft
 * intact, so the player can try again.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Editor.Pages;
using Orvanta.Game.Editor.Saving;
using Orvanta.Game.Saves;
using Orvanta.Game.Ui.Windows;

namespace Orvanta.Game.Editor;

/// <summary>The player's editor, opened on one challenge.</summary>
public sealed class ChallengeEditor : Widget
{
    readonly EditorServices _services;
    readonly Action<ChallengeFile?> _onClose;
    readonly ChallengeDraft _draft;
    readonly PlayerSaving _saving;
    readonly SavingButton _savingMessage = new();

    /// <param name="file">Null for a new challenge.</param>
    /// <param name="onClose">Is given the file that was written, or null when the player went back.</param>
    public ChallengeEditor(EditorServices services, ChallengeFile? file, Action<ChallengeFile?> onClose)
    {
        (_services, _onClose) = (services, onClose);
        var language = Runtime.Translator.Language;
        _draft = file is null
            ? ChallengeDraft.New(services.Balance, EditorKind.Player, language)
            : new ChallengeDraft(file.Record, EditorKind.Player, language) { SaveName = file.Name };
        // Gets the name that the file was opened under, null for a new challenge.
        _saving = new PlayerSaving(_draft, file?.Name, new UserLibrary(services.Stores), services.Map);

        var pickers = new PlacePickers(services.Map, EditorKind.Player);
        var parameters = Form.SideBySide(
            Form.Scrolling(new StartPanel(_draft, pickers), new WinConditionPanel(_draft, pickers), new CoefficientCityMult(_draft)),
            Form.Scrolling([.. BalanceValues.Groups.Select(group => new BalanceSection(group, _draft))]));
        var save = new Button(Tr("Editor:SaveChallenge"), SaveButton, icon: "content-save");
        var tabs = new EditorTabs(
            new(Tr("Editor:TabInformation"), "information", new Inform(_draft)),
            new(Tr("Editor:TabBalance"), "tune-variant", parameters),
            new(Tr("Editor:TabEvents"), "timeline-clock", new EventLine(_draft, pickers, this)),
            new(Tr("Editor:TabSave"), "content-save", new SavePanel(_draft, _savingMessage, save)));
        var title = file is null ? Tr("Editor:NewChallenge") : Tr("Editor:EditChallenge");
        Add(new EditorScreen(title, () => onClose(null), tabs) { HoldsUnsavedWork = true });
    }

    /// <summary>
    /// The order matters: errors are shown before any question about overwriting, so the player is
    /// not asked to confirm a save that would be refused. An empty list of errors, or none at all,
    /// lets the save go on.
    /// </summary>
    void SaveButton()
    {
        if (_saving.CheckParameters() is { Count: > 0 } errors)
            _savingMessage.ShowErrors(errors);
        else if (_saving.WouldOverwrite)
            AskToOverwrite();
        else
            Save();
    }

    /// <summary>
    /// Confirming goes straight to Save, not back through SaveButton, which would ask the same
    /// question again.
    /// </summary>
    void AskToOverwrite() => Add(new WarningPanel(
        "file-replace", Tr("Editor:OverwriteTitle"), Tr("Editor:OverwriteQuestion", _draft.SaveName), Tr("Editor:Overwrite"), Save)).Show();

    /// <summary>
    /// A null result means that nothing was written: the callback is not called and the message
    /// appears instead. The player's name is asked for at each save, not once at opening.
    /// </summary>
    void Save()
    {
        if (_saving.Save(_services.PlayerName()) is { } written)
            _onClose(written);
        else
            _savingMessage.ShowErrors(Tr("Editor:WriteFailed"));
    }
}
