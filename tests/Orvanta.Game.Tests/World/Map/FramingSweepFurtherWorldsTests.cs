namespace Orvanta.Game.Tests.World.Map;

/// <summary>The framing sweep in worlds further off: Brazil with its own cities open, and western Europe with London and Saarbrücken. It runs beside the other worlds' rows.</summary>
public sealed class FramingSweepFurtherWorldsTests
{
    public static TheoryData<Device, int, int, string> Cases => FramingSweepTests.In("Brazil", "western Europe");

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryFrameKeepsTheFramingRules(Device device, int width, int height, string world) => FramingSweepTests.EveryFrameKeepsTheFramingRules(device, width, height, world);
}
