using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Editor.Controls;

/// <summary>A page of the menu that has actions beside its title, and from which a further one can be opened.</summary>
sealed class EditorScreen : MenuPage
{
    public EditorScreen(Phrase title, Action onBack, Widget body, params Component[] actions) : base(title, onBack, body) =>
        Header.Add(new Row(actions));

    /// <summary>Shows another screen in this one's place. It is built with the action that ends it and brings this one back.</summary>
    public void StepAsideFor(Func<Action, Widget> build)
    {
        Widget? other = null;
        other = Parent!.Add(build(() =>
        {
            other!.Destroy();
            Active = true;
        }));
        Active = false;
    }
}
