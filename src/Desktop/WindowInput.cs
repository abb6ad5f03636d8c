/*
 * Stands between SDL's window and the engine's input, in both directions. Take queues each event
 * it knows with Input, and FollowGame reads back what has focus and what is hovered to switch text
 * entry and the cursor. The two share isTyping, which FollowGame sets and Translate consults for
 * key events.
 */
using SDL;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>Turns the window's mouse, key and text events into the game's.</summary>
sealed unsafe class WindowInput(SDL_Window* window)
{
    /// <summary>
    /// One SDL cursor for each shape, created when first wanted and then used again.
    /// </summary>
    readonly Dictionary<SDL_SystemCursor, nint> cursors = [];
    /// <summary>
    /// The shape last set, so that SDL is called only on a change.
    /// </summary>
    SDL_SystemCursor cursor = SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT;
    /// <summary>
    /// Whether text entry was last switched on. While it is, the key that prints A gives Key.A
    /// wherever it lies; otherwise only its place counts.
    /// </summary>
    bool isTyping;

    public void Take(in SDL_Event happening)
    {
        // Events that match no case are dropped, among them other mouse buttons and keys that
        // Translate answers with null.
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MoveTo(happening.button.x, happening.button.y);
                // The move is queued first, so that the press or release counts at its own
                // position even when no motion event led there.
                Input.QueueKey(Key.Pointer, happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when Translate(happening.key) is { } key:
                Input.QueueKey(key, happening.key.down, happening.key.repeat);
                break;
        }
    }

    /// <summary>Keeps text entry and the pointer's shape in step with the game.</summary>
    public void FollowGame()
    {
        // SDL is told only when focus is gained or lost altogether; passing from one focused
        // element to another changes nothing here.
        if (isTyping != (Input.Focus != null))
        {
            isTyping = !isTyping;
            _ = isTyping ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }

        // The order of the arms counts: a usable text field would also match the second. A scroll
        // view keeps the default arrow although it is usable, as do unusable elements and empty
        // space.
        var wanted = Input.Router.Hovered switch
        {
            TextField { IsUsable: true } => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            { IsUsable: true } and not ScrollView => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };
        if (wanted == cursor)
            return;
        // The lookup also records the wanted shape as the current one, which the check above
        // compares with next time.
        if (!cursors.TryGetValue(cursor = wanted, out nint shape))
            cursors[wanted] = shape = (nint)SDL_CreateSystemCursor(wanted);
        SDL_SetCursor((SDL_Cursor*)shape);
    }

    // Steering goes by where a key lies, whatever the layout; the editing shortcuts go by what is printed on it.
    Key? Translate(in SDL_KeyboardEvent stroke) =>
        (stroke.key, stroke.scancode) switch
        {
            (SDL_Keycode.SDLK_A, _) when isTyping => Key.A,
            (SDL_Keycode.SDLK_C, _) => Key.C,
            (SDL_Keycode.SDLK_V, _) => Key.V,
            (SDL_Keycode.SDLK_X, _) => Key.X,
            (_, SDL_SCANCODE_W) => Key.W,
            (_, SDL_SCANCODE_A) => Key.A,
            (_, SDL_SCANCODE_S) => Key.S,
            (_, SDL_SCANCODE_D) => Key.D,
            (_, SDL_SCANCODE_LEFT) => Key.Left,
            (_, SDL_SCANCODE_RIGHT) => Key.Right,
            (_, SDL_SCANCODE_UP) => Key.Up,
            (_, SDL_SCANCODE_DOWN) => Key.Down,
            (_, SDL_SCANCODE_SPACE) => Key.Space,
            (_, SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER) => Key.Enter,
            (_, SDL_SCANCODE_ESCAPE) => Key.Escape,
            (_, SDL_SCANCODE_TAB) => Key.Tab,
            (_, SDL_SCANCODE_BACKSPACE) => Key.Backspace,
            (_, SDL_SCANCODE_DELETE) => Key.Delete,
            (_, SDL_SCANCODE_HOME) => Key.Home,
            (_, SDL_SCANCODE_END) => Key.End,
            (_, SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT) => Key.Shift,
            (_, SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI) =>
                Key.Control,
            _ => null,
        };

    /// <summary>
    /// SDL gives positions in window units, and the game gets them in pixels: at a density of 2,
    /// (100, 50) becomes (200, 100). The density is asked for at each move, so a change of it takes
    /// effect at once.
    /// </summary>
    void MoveTo(float x, float y) => Input.QueueMove(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
}
