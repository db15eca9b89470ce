/*
 * Translates SDL's key codes and modifier bits into the engine's HostKey and HostKeyModifiers.
 * SdlWindowHost passes each key press through ToHostKey and ToModifiers, then asks Repeats whether
 * a held key may act again. Nothing here keeps state, and a key with no counterpart becomes
 * HostKey.Unknown, which the host does not pass on.
 */
using Sagora.Engine.Hosting;
using SDL;

namespace Sagora.Desktop;

/// <summary>SDL's key codes and modifiers in the game's terms.</summary>
internal static class KeyMap
{
    public static HostKey ToHostKey(SDL_Keycode key)
    {
        uint code = (uint)key;
        if (code >= (uint)SDL_Keycode.SDLK_A && code <= (uint)SDL_Keycode.SDLK_Z)
        {
            // The offset from A carries over, so HostKey's letters must stay consecutive and in
            // order: SDLK_C is 2 past SDLK_A and gives HostKey.A + 2. The digit and function key
            // ranges below rely on the same rule.
            return HostKey.A + (int)(code - (uint)SDL_Keycode.SDLK_A);
        }

        if (code >= (uint)SDL_Keycode.SDLK_0 && code <= (uint)SDL_Keycode.SDLK_9)
        {
            return HostKey.D0 + (int)(code - (uint)SDL_Keycode.SDLK_0);
        }

        // the keypad's digits answer like the row above the letters
        if (code >= (uint)SDL_Keycode.SDLK_KP_1 && code <= (uint)SDL_Keycode.SDLK_KP_9)
        {
            return HostKey.D1 + (int)(code - (uint)SDL_Keycode.SDLK_KP_1);
        }

        if (code >= (uint)SDL_Keycode.SDLK_F1 && code <= (uint)SDL_Keycode.SDLK_F12)
        {
            return HostKey.F1 + (int)(code - (uint)SDL_Keycode.SDLK_F1);
        }

        // Keys outside the ranges are matched singly. Keypad 0 is here because SDL numbers it
        // after keypad 9, not before keypad 1.
        return key switch
        {
            SDL_Keycode.SDLK_KP_0 => HostKey.D0,
            SDL_Keycode.SDLK_ESCAPE => HostKey.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => HostKey.Enter,
            SDL_Keycode.SDLK_SPACE => HostKey.Space,
            SDL_Keycode.SDLK_BACKSPACE => HostKey.Backspace,
            SDL_Keycode.SDLK_DELETE => HostKey.Delete,
            SDL_Keycode.SDLK_TAB => HostKey.Tab,
            SDL_Keycode.SDLK_LEFT => HostKey.Left,
            SDL_Keycode.SDLK_RIGHT => HostKey.Right,
            SDL_Keycode.SDLK_UP => HostKey.Up,
            SDL_Keycode.SDLK_DOWN => HostKey.Down,
            SDL_Keycode.SDLK_HOME => HostKey.Home,
            SDL_Keycode.SDLK_END => HostKey.End,
            _ => HostKey.Unknown,
        };
    }

    public static HostKeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var result = HostKeyModifiers.None;
        // SDL_KMOD_SHIFT holds both the left and the right bit, so testing for non-zero accepts
        // either key; Ctrl and Alt work alike.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
        {
            result |= HostKeyModifiers.Shift;
        }

        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
        {
            result |= HostKeyModifiers.Control;
        }

        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            result |= HostKeyModifiers.Alt;
        }

        return result;
    }

    /// <summary>Keys that may act again while held: editing and moving, never answering.</summary>
    public static bool Repeats(HostKey key) => key is HostKey.Backspace or HostKey.Delete or HostKey.Left or HostKey.Right or HostKey.Up or HostKey.Down;
}
