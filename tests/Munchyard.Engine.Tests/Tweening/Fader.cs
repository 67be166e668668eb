using Munchyard.Engine.Tweening;

namespace Munchyard.Engine.Tests.Tweening;

/// <summary>A plain fadeable that is not a scene component.</summary>
internal sealed class Fader : IFadeable
{
    public float Alpha { get; set; }
}
