using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// What the 3D pass draws, found by one walk of the active objects (by index, allocation-free): opaque and
/// see-through meshes, live particle effects, and the first live sun. Given a view, branches whose
/// <see cref="CullingBounds"/> lie outside it are passed over whole.
/// </summary>
public sealed class SceneParts
{
    public List<MeshRenderer> Opaque { get; } = new(256);

    public List<MeshRenderer> Translucent { get; } = new(32);

    public List<ParticleEffect> Particles { get; } = new(16);

    public DirectionalLight? Light { get; private set; }

    private ViewVolume? m_View;

    public void Collect(Scene scene, ViewVolume? view = null)
    {
        m_View = view;
        Opaque.Clear();
        Translucent.Clear();
        Particles.Clear();
        Light = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            visit(roots[i]);
        }
    }

    private void visit(Transform transform)
    {
        var o = transform.SceneObject;
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (m_View is not null && !inView(o, m_View))
        {
            return;
        }

        for (var i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case MeshRenderer r when r.IsActiveAndEnabled:
                    (r.Color.A < 255 ? Translucent : Opaque).Add(r);
                    break;
                case ParticleEffect p when p.IsActiveAndEnabled && p.AliveCount > 0:
                    Particles.Add(p);
                    break;
                case DirectionalLight l when l.IsActiveAndEnabled && Light is null:
                    Light = l;
                    break;
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            visit(transform.GetChild(i));
        }
    }

    private static bool inView(SceneObject o, ViewVolume view)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is CullingBounds b && b.IsActiveAndEnabled)
            {
                var (centre, radius) = b.WorldSphere();
                return view.MayShow(centre, radius);
            }
        }

        return true;
    }
}
