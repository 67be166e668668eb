using System.Numerics;

namespace Munchyard.Desktop.Input;

/// <summary>
/// One line of an input script. Points are window pixels from the top-left corner, as in a screenshot;
/// a click on a named <see cref="Element"/> is placed when it runs.
/// </summary>
public sealed record InputScriptStep(InputScriptAction Action, int Line, Vector2 From = default, Vector2 To = default, int Frames = 0, float Amount = 0f, string? Path = null, GameKey Key = default, string? Element = null);
