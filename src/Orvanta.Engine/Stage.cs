namespace Orvanta.Engine;

/// <summary>The root of the tree.</summary>
public sealed class Stage : Component
{
    internal Stage() => RefreshLiveness();

    private protected override bool IsRoot => true;

    /// <summary>Keeps a component across scene loads.</summary>
    public T Keep<T>(T component) where T : Component => Add(component);

    internal void FinishFrame() => _ = IsLive;
}
