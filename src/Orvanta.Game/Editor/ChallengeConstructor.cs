/*
 * Builds the whole constructor screen once, around a single draft that the pages and the saving
 * object share, so a save takes what the pages have put into that draft. The save buttons call the
 * saving object and hand its answer to Report, which shows it on the saving button. No save calls
 * onBack; only the editor screen is given it.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Editor.Pages;
using Orvanta.Game.Editor.Saving;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor;

/// <summary>The constructor, opened on one challenge: the editor with every kind of event, which stays open after a save.</summary>
public sealed class ChallengeConstructor : Widget
{
    readonly SavingButton _savingButton = new();

    /// <param name="file">Null for a new challenge.</param>
    public ChallengeConstructor(EditorServices services, ChallengeFile? file, bool isBuiltIn, Action onBack)
    {
        var language = Runtime.Translator.Language;
        // A new challenge starts from the services' balance, an opened one from the file's record
        // and under the file's name.
        var draft = file is null
            ? ChallengeDraft.New(services.Balance, EditorKind.Constructor, language)
            : new ChallengeDraft(file.Record, EditorKind.Constructor, language) { SaveName = file.Name };
        // Remembers the file's name and whether it is built in, apart from the draft; null tells
        // the saving object that there was no file.
        var origin = file is null ? null : new ChallengeOrigin(file.Name, isBuiltIn);
        var saving = new ConstructorSaving(draft, origin, services.Stores, services.Map, Runtime.Decoration);

        var pickers = new PlacePickers(services.Map, EditorKind.Constructor);
        var goal = Form.SideBySide(
            new Column(24, new StartPanel(draft, pickers), new GoalMap(draft) { Grow = 1 }),
            Form.Scrolling(new WinConditionPanel(draft, pickers)));
        var balance = new ScrollView(Form.SideBySide(
            new Column(Form.SectionGap, Sliders(BalanceValues.Prices), Sliders(BalanceValues.Flights)),
            new Column(Form.SectionGap, Sliders(BalanceValues.Cities), new CoefficientCityMult(draft), Sliders(BalanceValues.Events))));
        // The saving button goes in beside the two buttons because it shows the outcome of both.
        var save = new SavePanel(
            draft,
            _savingButton,
            new Button(Tr("Editor:SaveChallenge"), () => Report(saving.Save()), icon: "content-save"),
            new Button(Tr("Editor:SaveBuiltIn"), () => Report(saving.AdminSaveChallenge()), ButtonStyle.Soft, "package-variant-closed")
            {
                // For anyone but a developer the button stays in the tree inactive, and layout and
                // drawing skip it.
                Active = services.IsDeveloper,
            });
        var tabs = new EditorTabs(
            new(Tr("Editor:TabInformation"), "information", new Inform(draft)),
            new(Tr("Editor:TabGoal"), "trophy", goal),
            new(Tr("Editor:TabBalance"), "tune-variant", balance),
            new(Tr("Editor:TabEvents"), "timeline-clock", new EventLine(draft, pickers, this)),
            new(Tr("Editor:TabSave"), "content-save", save));
        Add(new EditorScreen(Tr("Editor:Constructor"), onBack, tabs) { HoldsUnsavedWork = true });

        BalanceSection Sliders(BalanceGroup group) => new(group, draft);
    }

    /// <summary>
    /// Null means that the save went through; a phrase is the reason why it did not.
    /// </summary>
    void Report(Phrase? refusal)
    {
        if (refusal is null)
            _savingButton.ShowSuccess(Tr("Set:Saving"));
        else
            _savingButton.ShowErrors(refusal);
    }
}
