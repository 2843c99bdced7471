namespace Orvanta.Engine;

public static class RandomExtensions
{
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>One of the items, each as likely as any other. The list must not be empty.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
