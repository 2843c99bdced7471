using Orvanta.Game.Ui.Windows;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Ui.Pause;

/// <summary>The pause menu: a card that slides up over the stopped game, and widens to show one panel in place of its buttons.</summary>
public sealed class MenuUIController : Modal
{
    const float SlideSeconds = 0.5f;
    const float ResizeSeconds = 0.5f;
    const float TitleSeconds = 0.3f;

    static readonly Vector2 ButtonsSize = new(620, 760);
    static readonly Vector2 SlotsSize = new(960, 704);
    static readonly Vector2 OptionsSize = new(960, 800);

    readonly Card _menuPopUp;
    readonly Label _title = new(Theme.Heading) { Grow = 1 };
    readonly IconButton _back;
    readonly CloseButton _close;
    readonly Column _menuButtons;
    readonly Widget _panel = new() { Grow = 1 };

    /// <param name="panels">Each is built when it is opened.</param>
    public MenuUIController(PausePanels panels, Action restart, Action exit)
    {
        PopsIn = false;
        _back = new IconButton("arrow-left", BackToMenu, size: 56) { Name = "back", Shortcut = Key.Escape };
        _close = new CloseButton(PopUpDisable);
        _menuButtons = new Column(
            Entry(Tr("Menu:Continue"), "play", PopUpDisable, ButtonStyle.Primary),
            Entry(Tr("Menu:Save"), "content-save", () => OpenPanel(Tr("Menu:Save"), SlotsSize, () => panels.Save(BackToMenu))),
            Entry(Tr("Menu:Load"), "folder-open", () => OpenPanel(Tr("Menu:Load"), SlotsSize, panels.Load)),
            Entry(Tr("Menu:Settings"), "cog", () => OpenPanel(Tr("Menu:Settings"), OptionsSize, () => panels.Options(BackToMenu))),
            Entry(Tr("Menu:Restart"), "restart", () => ConfirmRestart(restart)),
            Entry(Tr("Menu:Exit"), "home", exit));
        _panel.Add(_menuButtons);
        _menuPopUp = Add(new Card(new Row(20, _back, _title, _close), _panel) { Anchor = Anchor.Center, Padding = 40, Gap = 28 });
    }

    /// <summary>The offset at which the card is just out of sight.</summary>
    float BelowScreen => (Runtime.Stage.Size.Y + OptionsSize.Y) / 2 + Theme.ScreenMargin;

    public void PopUpEnable()
    {
        if (Active)
            return;

        DropPanel();
        _menuButtons.Active = true;
        Resize(ButtonsSize).Complete();
        (_menuPopUp.Offset, _menuPopUp.IgnoresPointer) = (new Vector2(0, BelowScreen), false);
        _title.Text = Tr("Menu:Title");
        Show();
        _menuPopUp.SlideTo(0, SlideSeconds).With(Ease.OutCubic);
        AudioManager.Instance?.PauseMusic();
    }

    /// <summary>The game goes on, at normal speed, once the card has left.</summary>
    public void PopUpDisable()
    {
        _menuPopUp.IgnoresPointer = true;
        FadeBackdrop(0, SlideSeconds);
        _menuPopUp.SlideTo(BelowScreen, SlideSeconds).With(Ease.InQuad).Then(() =>
        {
            Hide();
            Time.Speed = 1;
            AudioManager.Instance?.ResumeMusic();
        });
    }

    static Button Entry(Phrase text, string icon, Action onClick, ButtonStyle? style = null) =>
        new(text, onClick, style ?? ButtonStyle.Soft, icon) { Height = null, Grow = 1, Gap = 20, Padding = (36, 0), Justify = Align.Start };

    void OpenPanel(Phrase title, Vector2 size, Func<Widget> build)
    {
        _menuButtons.Active = false;
        (_back.Active, _close.Shortcut) = (true, null);
        Resize(size).Then(() =>
        {
            _panel.Add(build()).PopIn();
            _title.TypeIn(Tr("Menu:Title") + " / " + title, TitleSeconds);
        });
    }

    void BackToMenu()
    {
        DropPanel();
        _title.TypeIn(Tr("Menu:Title"), TitleSeconds);
        Resize(ButtonsSize).Then(() =>
        {
            _menuButtons.Active = true;
            _menuButtons.PopIn();
        });
    }

    Tween Resize(Vector2 size)
    {
        var from = _menuPopUp.Bounds.Extent();
        return _menuPopUp.Animate(ResizeSeconds, Clock.Real, share =>
        {
            var now = Vector2.Lerp(from, size, share);
            (_menuPopUp.Width, _menuPopUp.Height) = (now.X, now.Y);
        }, nameof(Resize)).With(Ease.OutCubic);
    }

    void DropPanel()
    {
        (_back.Active, _close.Shortcut) = (false, Key.Escape);
        foreach (var panel in _panel.Children[1..])
            panel.Destroy();
    }

    void ConfirmRestart(Action restart) =>
        Parent!.Add(new WarningPanel("restart", Tr("Menu:RestartTitle"), Tr("Menu:RestartText"), Tr("Menu:Restart"), restart)).Show();
}

/// <summary>The makers of the pause menu's panels.</summary>
/// <param name="Save">Is given the action that leaves the panel, for when the game is written.</param>
/// <param name="Options">Is given the action that leaves the panel.</param>
public sealed record PausePanels(Func<Action, Widget> Save, Func<Widget> Load, Func<Action, Widget> Options);
