namespace Orvanta.Game.World.Feedback;

/// <summary>The three ways in which the device answers by vibrating. One is kept across scenes.</summary>
public sealed class Haptics : SceneSingleton<Haptics>
{
    public bool AllowVibrations { get; set; } = true;

    public bool CheckHapticsSupport() => Runtime.Host.CanVibrate;

    public void VibrateSucess() => Vibrate(new Vibration(Strength: 0.6f, Seconds: 0.12f));

    public void VibrateSoft() => Vibrate(new Vibration(Strength: 0.25f, Seconds: 0.04f));

    public void VibrateWarning() => Vibrate(new Vibration(Strength: 0.9f, Seconds: 0.25f));

    void Vibrate(Vibration vibration)
    {
        if (AllowVibrations)
            Runtime.Host.Vibrate(vibration);
    }
}
