namespace Orvanta.Engine;

/// <summary>One screen of the program, with everything that lives and dies with it. Later children are drawn on top.</summary>
public class Scene : Widget
{
    public Scene(string name) => Name = name;

    /// <summary>Set by a scene that paints every pixel itself, which saves clearing the window first.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Set by a scene that is worth every frame while game time runs; in the others only decoration moves by it.</summary>
    public bool IsLively { get; init; }
}
