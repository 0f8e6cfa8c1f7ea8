namespace Oddments.Desktop;

/// <summary>Turns the window's events into the engine's input. Touches arrive as the mouse does.</summary>
internal sealed unsafe class InputDevices(GameWindow window, InputState input)
{
    private const float StandardGravity = 9.80665f;

    private readonly SDL_Sensor* accelerometer = OpenAccelerometer();

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                input.MovePointer(window.ToScreen(e.button.x, e.button.y));
                if (e.button.Button == SDLButton.SDL_BUTTON_LEFT)
                    input.SetPointerDown(e.button.down);
                else if (e.button.Button == SDLButton.SDL_BUTTON_RIGHT)
                    input.SetTiltButton(e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when ToKey(e.key.key) is { } key:
                input.SetKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_SENSOR_UPDATE when accelerometer is not null:
                // The sensor reports the push that holds the device up, and the game wants the pull.
                input.SensedAcceleration =
                    -new Vector3(e.sensor.data[0], e.sensor.data[1], e.sensor.data[2]) / StandardGravity;
                break;
        }
    }

    /// <summary>
    /// A press dragged out of the window and let go there is not always reported as let go, and the next press in the
    /// window is then not reported at all: the system's own state of the button settles both, or what was held would stay
    /// on the pointer and the next press would be lost.
    /// </summary>
    public void SettleButton()
    {
        float x,
            y,
            inWindowX,
            inWindowY;
        var system = SDL_GetGlobalMouseState(&x, &y);
        var own = SDL_GetMouseState(&inWindowX, &inWindowY);
        input.SettleButton(
            system.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK),
            window.Contains(x, y),
            own.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK)
        );
    }

    private static Key? ToKey(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_SLASH => Key.Slash,
            // The letters' codes run in the alphabet's order.
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Enum.Parse<Key>(
                ((char)('A' + (int)(key - SDL_Keycode.SDLK_A))).ToString()
            ),
            _ => null,
        };

    private static SDL_Sensor* OpenAccelerometer()
    {
        using var sensors = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? SDL_GetSensors() : null;
        for (var i = 0; i < sensors?.Count; i++)
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_ACCEL)
                return SDL_OpenSensor(sensors[i]);
        return null;
    }
}
