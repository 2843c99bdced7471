namespace Orvanta.Game.World;

/// <summary>What the player gave for an opening, in the words of the analytics.</summary>
public sealed record Payment(string Reason, int Value)
{
    public static Payment Free { get; } = new("free", 0);
    public static Payment Video { get; } = new("ads", 1);

    public static Payment Money(int price) => new("money", price);

    public static Payment Ballots(int count) => new("bulletin", count);
}
