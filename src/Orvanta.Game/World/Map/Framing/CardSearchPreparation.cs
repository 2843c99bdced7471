using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// Compiles the card search on a thread of its own once a game's world is shown, before the player's first card: left to
/// the tap, compiling it falls into the frame that opens the card, about a third of a late game's first card. The runtime
/// compiles each method once for the whole program, so this is done once, whichever game asks first.
/// </summary>
static class CardSearchPreparation
{
    /// <summary>The search's own types, each with the types nested in it and the optional values of its structs.</summary>
    static readonly Type[] _types =
        [typeof(CardFraming), typeof(CardPlace), typeof(CardSubject), typeof(CardView), typeof(CityMarks), typeof(CityMarksAt), typeof(ClearView), typeof(CardCamera), typeof(VisibleCities)];

    static readonly Lazy<Task> _prepared = new(() => Task.Factory.StartNew(Prepare, TaskCreationOptions.LongRunning));

    public static void Start() => _ = _prepared.Value;

    static void Prepare()
    {
        Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        foreach (var type in _types)
            Prepare(type);

        // The search sorts and looks up its slides in arrays of numbers: so much of the library is compiled for it alone.
        var slides = new float[64];
        for (var i = 0; i < slides.Length; i++)
            slides[i] = (i * 37) % slides.Length;
        Array.Sort(slides);
        _ = Array.BinarySearch(slides[..(slides.Length / 2)], 1f);
    }

    static void Prepare(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (var constructor in type.GetConstructors(Declared))
            RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Prepare(nested);
        if (type.IsValueType && !type.IsByRefLike && Nullable.GetUnderlyingType(type) is null)
            Prepare(typeof(Nullable<>).MakeGenericType(type));
    }
}
