using Orvanta.Game;
using Orvanta.Game.Editor;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;
using Orvanta.Game.Scenes;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Harness;

/// <summary>The whole program without a window, with the steps of working in the challenge editors.</summary>
public sealed class TestEditor : TestGame
{
    /// <param name="adjust">Changes the settings that the program ships with.</param>
    public TestEditor(TestSetup? setup = null, Func<AppSettings, AppSettings>? adjust = null)
        : base(setup, adjust?.Invoke(AppSettings.Load(Content))) =>
        App.Stores.Settings.SetBool(TutorialScript.SeenKey, true);

    public ChallengeFolder Folder => App.Stores.UserChallenges;

    /// <summary>Opens the main menu afresh on the list of the player's challenges, which reads the folder.</summary>
    public void OpenList()
    {
        Runtime.Stage.Load(() => new MenuScene(App));
        Step(2);
        this.Find<MenuColClick>().OpenPage(EnumSectionKey.UserChallenges);
        Step();
    }

    /// <summary>Types over the field of that name and leaves it.</summary>
    public void Enter(string field, string text)
    {
        this.TypeInto(this.Find<TextField>(field), text);
        this.Strike(Key.Escape);
    }

    public string Field(string name) => this.Find<TextField>(name).Text;

    public void EnterTime(string name, int minutes, int seconds)
    {
        Enter($"{name}.minutes", $"{minutes}");
        Enter($"{name}.seconds", $"{seconds}");
    }

    /// <summary>Types the beginning of an entry into a pick-list, and clicks the last entry that it then offers.</summary>
    public void Pick(string field, string beginning)
    {
        this.TypeInto(this.Find<TextField>(field), beginning);
        this.Click(this.Find<Popover>().Descendants().OfType<Pressable>().Last());
    }

    public void Choose(string dropDown, Phrase entry) => this.Choose(this.Find<DropDown>(dropDown), entry);

    public void ChooseCondition(int condition)
    {
        while (this.Find<Selector>("condition").Selected != condition)
            this.Click("chevron-right");
    }

    /// <summary>Opens the event creator and sets the time and the kind.</summary>
    public void BeginEvent(int time, EventSlot kind)
    {
        this.Click(Tr("Editor:AddEvent"));
        EnterTime("event", time / 60, time % 60);
        Choose("kind", EventCaptions.KindName(kind));
    }

    public void AddEvent(int time, EventSlot kind, Action? fillIn = null)
    {
        BeginEvent(time, kind);
        fillIn?.Invoke();
        this.Click(Tr("Editor:Add"));
    }

    public void SaveAs(string name)
    {
        this.Click(Tr("Editor:TabSave"));
        Enter("saveName", name);
        this.Click(Tr("Editor:SaveChallenge"));
    }

    /// <summary>From the list, by way of the constructor's front screen.</summary>
    public void OpenInConstructor(string file)
    {
        this.Click(Tr("Editor:Constructor"));
        this.Click(file);
        this.Click(Tr("Editor:Edit"));
    }

    /// <summary>Clicks a button of a file's slot in the list.</summary>
    public void ClickInSlot(string file, string icon) =>
        this.Click(this.Find<CustomChallengeSlot>(file).Descendants().OfType<Button>().First(button => button.Icon.Symbol == icon));
}
