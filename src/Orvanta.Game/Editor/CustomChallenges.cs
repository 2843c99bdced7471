/*
 * Shows the files of the player's library and keeps the list in step with what the editors and the
 * delete action do. The items of _slots are the only copy of the list, and each change passes
 * through List, which also switches the prompt for an empty one. Editors take the place of the
 * inner _screen while this widget stays active, so returning from one does not run OnEnable. Hence
 * Edit passes on the written file, and OpenConstructor reads the listing again.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Saving;
using Orvanta.Game.Online;
using Orvanta.Game.Saves;
using Orvanta.Game.Ui.Windows;

namespace Orvanta.Game.Editor;

/// <summary>The screen with the player's own challenges, the newest first, and the way into both editors.</summary>
public sealed class CustomChallenges : Widget
{
    readonly EditorServices _services;
    readonly UserLibrary _library;
    readonly EditorScreen _screen;
    readonly ScrollList<IListedFile> _slots;
    readonly Widget _prompt = Form.EmptyState("pencil-ruler", Tr("Editor:NoChallenges"), atNight: true);
    readonly SavingButton _failure = new();

    public CustomChallenges(EditorServices services, Action onBack)
    {
        (_services, _library) = (services, new UserLibrary(services.Stores));
        _slots = new ScrollList<IListedFile>(CustomChallengeSlot.RowHeight, CreateSlot) { Gap = Theme.Gap };
        var invitation = new ChatInvitePanel(services.Stores.GamePrefs, Links.Read(services.Settings.Online.ChatLink));
        _screen = Add(new EditorScreen(
            Tr("Editor:MyChallenges"),
            onBack,
            new Column { _failure, new Widget(_slots, _prompt) { Grow = 1 }, invitation },
            new Button(Tr("Editor:OpenFolder"), OpenFolder, ButtonStyle.Night, "folder-open"),
            new Button(Tr("Editor:Constructor"), OpenConstructor, ButtonStyle.Night, "hammer-wrench"),
            new Button(Tr("Editor:NewChallenge"), () => Edit(null), icon: "plus")));
    }

    protected override void OnEnable() => LoadAllCustomChallenges();

    /// <summary>
    /// The last file of the listing comes out on top, which is also where AddChallenge puts a new
    /// one.
    /// </summary>
    void LoadAllCustomChallenges() => List(Enumerable.Reverse(_library.ReadListing()));

    void List(IEnumerable<IListedFile> files)
    {
        // Callers pass lazy queries over the current items, so these are read out in full before
        // the new list replaces them.
        _slots.Items = [.. files];
        _prompt.Active = _slots.Items.Count == 0;
    }

    /// <summary>
    /// A game gets a copy of the record, apart from the one listed here. A file that cannot be read
    /// offers only deletion, and a further kind of listed file needs a case here, or it throws.
    /// </summary>
    Widget CreateSlot(IListedFile listed) => listed switch
    {
        ChallengeFile file => new CustomChallengeSlot(
            file,
            onPlay: () => _services.Play(file.Record.Copy(), file.Record.NameIn((int)Runtime.Translator.Language)),
            onEdit: () => Edit(file),
            onDelete: () => DeleteButton(file)),
        UnreadableFile file => new UnreadableChallengeSlot(file, onDelete: () => DeleteButton(file)),
        _ => throw new ArgumentOutOfRangeException(nameof(listed)),
    };

    /// <summary>
    /// A null file starts a new challenge, and a null result means that there is nothing to add to
    /// the list.
    /// </summary>
    void Edit(ChallengeFile? file) => _screen.StepAsideFor(close => new ChallengeEditor(_services, file, written =>
    {
        close();
        if (written is not null)
            AddChallenge(written);
    }));

    /// <summary>
    /// The combined action runs in order: the screen comes back, then the listing is read.
    /// </summary>
    void OpenConstructor() => _screen.StepAsideFor(close => new LoadChallenge(_services, onBack: close + LoadAllCustomChallenges));

    void AddChallenge(ChallengeFile written)
    {
        // A known name is replaced where it stands, without scrolling. With C, B, A listed,
        // writing B keeps that order, while writing D gives D, C, B, A and scrolls to the top.
        if (_slots.Items.Any(file => file.Name == written.Name))
        {
            List(_slots.Items.Select(file => file.Name == written.Name ? written : file));
            return;
        }

        List(_slots.Items.Prepend(written));
        _slots.ScrollTo(0);
    }

    void DeleteButton(IListedFile file) => Add(new WarningPanel(
        "delete", Tr("Editor:DeleteTitle"), Tr("Editor:DeleteQuestion", file.ListedName), Tr("Editor:Delete"), () => DeleteChallenge(file))).Show();

    void DeleteChallenge(IListedFile file)
    {
        // The row goes only once the file is deleted; after a failure it stays, and the error is
        // shown above the list.
        if (_library.Folder.Delete(file.Name))
            List(_slots.Items.Where(other => other.Name != file.Name));
        else
            _failure.ShowErrors(Tr("Editor:DeleteFailed"));
    }

    void OpenFolder()
    {
        var location = _library.Folder.Location;
        // If the folder cannot be created, opening it is not tried; either failure shows the
        // location.
        if (!_library.Folder.Create() || !Runtime.Host.OpenFolder(location))
            _failure.ShowErrors(Tr("Editor:OpenFolderFailed", location));
    }
}
