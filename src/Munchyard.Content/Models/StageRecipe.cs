using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>How to build one stage and the arc it takes (see <see cref="StageSite"/>).</summary>
/// <param name="Build">Adds the stage's props under the root, in the bowl's coordinates.</param>
/// <param name="LookHeight">Height of the stage's visual centre, where the camera looks.</param>
internal sealed record StageRecipe(Action<SceneObject, StageSite> Build, float Angle, float HalfWidth, float Near, float Far, float LookHeight);
