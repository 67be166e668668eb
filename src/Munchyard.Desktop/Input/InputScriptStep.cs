using System.Numerics;

namespace Munchyard.Desktop.Input;

/// <summary>
/// One line of an input script. Points are window pixels from the top-left corner, as in a screenshot;
/// a click on a named <see cref="Element"/> is placed when it runs. A stick's place is <see cref="From"/>, the right stick's with <see cref="Amount"/> 1.
/// </summary>
public sealed record InputScriptStep(InputScriptAction Action, int Line, Vector2 From = default, Vector2 To = default, int Frames = 0, float Amount = 0f, string? Path = null, GameKey Key = default, string? Element = null, PadButton Pad = default);
