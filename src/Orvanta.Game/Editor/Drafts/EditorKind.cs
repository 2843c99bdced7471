namespace Orvanta.Game.Editor.Drafts;

/// <summary>The two editors. They work on the same draft and write the same file, but each has its own habits.</summary>
public enum EditorKind
{
    Player,
    Constructor,
}
