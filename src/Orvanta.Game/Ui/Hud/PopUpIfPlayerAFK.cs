/*
 * Counts the seconds since the last sign of activity and, from eight on, runs a routine that
 * pulses the button. Input, a held press or fast speed ends the pulse and starts the count again.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Hud;

/// <summary>Makes the speed button pulse while the player only sits and watches at normal speed.</summary>
public sealed class PopUpIfPlayerAFK : Component
{
    const float DelaySeconds = 8;
    const float PulseSeconds = 0.5f, RestSeconds = 1.5f;
    const float PulseScale = 1.3f;

    readonly Widget _button;
    readonly GameSpeed _speed;
    float _idleSeconds;
    Routine? _pulse;

    public PopUpIfPlayerAFK(Widget button, GameSpeed speed)
    {
        (_button, _speed) = (button, speed);
        Runtime.Input.Received.Listen(this, _ => Wake());
    }

    protected override void Update()
    {
        // Holding and fast speed are states, not events, so they are polled.
        if (Runtime.Input.IsPressed || _speed.IsFast)
            Wake();
        _idleSeconds += Time.Delta;
        if (_idleSeconds >= DelaySeconds)
            _pulse ??= Run(Pulse());
    }

    void Wake()
    {
        _idleSeconds = 0;
        if (_pulse is null)
            return;

        _pulse.Stop();
        _pulse = null;
        // The routine may stop in mid-pulse, so the scale is brought back to 1.
        _button.ScaleTo(1, 0.01f);
    }

    IEnumerable<Wait> Pulse()
    {
        while (true)
        {
            _button.ScaleTo(PulseScale, PulseSeconds).BackAndForth();
            // The wait counts from the start of the pulse, not its end.
            yield return Wait.Seconds(RestSeconds);
        }
    }
}
