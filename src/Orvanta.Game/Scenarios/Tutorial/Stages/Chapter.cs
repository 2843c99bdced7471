using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Stages;

/// <summary>One stage of the tutorial. It is over when its routine ends.</summary>
/// <param name="StepName">What the analytics call it.</param>
sealed record TutorialStage(string StepName, Func<IEnumerable<Wait>> Play);

/// <summary>A run of stages about one subject.</summary>
abstract class Chapter(TutorialGame game, TutorialGuide guide, TutorialCities cities)
{
    public abstract IEnumerable<TutorialStage> Stages { get; }

    protected abstract Phrase Title { get; }

    protected TutorialGame Game => game;
    protected TutorialGuide Guide => guide;
    protected TutorialCities Cities => cities;
    protected WorldView Map => game.Map;

    /// <summary>The breath between a task done and the next stage.</summary>
    protected static Wait Beat => Wait.RealSeconds(1);

    protected Routine Say(string icon, Phrase text, Phrase? title = null) => guide.Panel.ChangeStepText(title ?? Title, icon, text);

    protected Phrase ByDevice(Phrase handheld, Phrase desktop) => guide.Runtime.IsHandheld ? handheld : desktop;

    /// <summary>A stage that only tells something, and ends with the button.</summary>
    protected IEnumerable<Wait> Explain(string icon, Phrase text)
    {
        yield return Say(icon, text);
        yield return guide.AwaitContinue();
    }
}
