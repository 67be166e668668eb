using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The hooks of a built animal that the game's animal component is wired to.</summary>
/// <param name="Animator">On the root; carries "SpeedMultiplier" (1) and "PickUp" (false).</param>
/// <param name="IncomeSpawnPoint">Just above the animal's head, where the income label starts.</param>
/// <param name="EatParticles">Built inactive; activating it starts a trickle of crumbs at the mouth.</param>
/// <param name="SpeedParticle">A one-shot burst of light blue.</param>
/// <param name="MergeParticle">A one-shot burst of white sparkles.</param>
/// <param name="IncomeParticle">A one-shot burst of gold.</param>
/// <param name="Figure">On the root: every piece drawn (posed by the motion); motion and crumbs run only while it is seen.</param>
public sealed record AnimalParts(
    Animator Animator,
    Transform IncomeSpawnPoint,
    SceneObject EatParticles,
    ParticleEffect SpeedParticle,
    ParticleEffect MergeParticle,
    ParticleEffect IncomeParticle,
    Figure Figure);
