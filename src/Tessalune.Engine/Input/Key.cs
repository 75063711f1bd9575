namespace Varnel.Engine;

/// <summary>The keys that the game tells apart. A printable key's value is its character's code.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = 32,
    Digit0 = '0', Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Up = 273, Down, Right, Left,
    Home = 278, End,
    F1 = 282, F2, F3, F4,
    RightShift = 303, LeftShift, RightControl, LeftControl,
}
