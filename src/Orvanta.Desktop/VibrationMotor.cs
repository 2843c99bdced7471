/*
 * Finds a rumbling device by opening each haptic device in turn and keeping the first on which
 * rumble can be set up; those that fail are closed again.
 */
namespace Orvanta.Desktop;

/// <summary>The first device of the machine that can rumble.</summary>
sealed unsafe class VibrationMotor
{
    readonly SDL_Haptic* _device;

    VibrationMotor(SDL_Haptic* device) => _device = device;

    public static VibrationMotor? Find()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC))
            return null;

        using var devices = SDL_GetHaptics();
        // A null list makes the comparison false, so the loop is skipped.
        for (var i = 0; i < devices?.Count; i++)
        {
            var device = SDL_OpenHaptic(devices[i]);
            if (device is null)
                continue;
            if (SDL_InitHapticRumble(device))
                return new VibrationMotor(device);
            SDL_CloseHaptic(device);
        }

        return null;
    }

    /// <summary>
    /// SDL counts in milliseconds: 0.25 seconds become 250.
    /// </summary>
    public void Play(Vibration vibration) => SDL_PlayHapticRumble(_device, vibration.Strength, (uint)(vibration.Seconds * 1000));
}
