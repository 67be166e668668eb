using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// What the 3D pass draws, found by one walk of the active objects (by index, allocation-free): opaque and
/// see-through meshes, soft spots on the ground, live particle effects, and the first live sun. Given a view, branches whose
/// <see cref="CullingBounds"/> lie outside it are passed over whole, and with <see cref="LikenessPictures"/>
/// the branches with a <see cref="Likeness"/> they choose to draw as pictures are not walked.
/// Particles standing still because what they follow was not drawn are left out.
/// </summary>
public sealed class SceneParts
{
    public List<MeshRenderer> Opaque { get; } = new(256);

    public List<MeshRenderer> Translucent { get; } = new(32);

    public List<ParticleEffect> Particles { get; } = new(16);

    public List<SoftSpot> Spots { get; } = new(64);

    public DirectionalLight? Light { get; private set; }

    private ViewVolume? m_View;
    private LikenessPictures? m_Pictures;
    private readonly List<SceneObject> m_Walked = new(128);

    public void Collect(Scene scene, ViewVolume? view = null, LikenessPictures? pictures = null)
    {
        m_View = view;
        m_Pictures = view is null ? null : pictures;
        m_Pictures?.Clear();
        Opaque.Clear();
        Translucent.Clear();
        Particles.Clear();
        Spots.Clear();
        Light = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            visit(roots[i]);
        }

        if (m_Pictures is not null)
        {
            m_Walked.Clear();
            m_Pictures.Choose(m_Walked);
            for (var i = 0; i < m_Walked.Count; i++)
            {
                visitInside(m_Walked[i]);
            }
        }
    }

    private void visit(Transform transform)
    {
        var o = transform.SceneObject;
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (m_View is not null && !walked(o, m_View))
        {
            return;
        }

        visitInside(o);
    }

    /// <summary>The object's own parts and its children, once it is known to be walked.</summary>
    private void visitInside(SceneObject o)
    {
        var transform = o.Transform;
        for (var i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case MeshRenderer r when r.IsActiveAndEnabled:
                    (r.Color.A < 255 ? Translucent : Opaque).Add(r);
                    break;
                case ParticleEffect p when p.IsActiveAndEnabled && p.AliveCount > 0 && !p.IsCulled:
                    Particles.Add(p);
                    break;
                case SoftSpot s when s.IsActiveAndEnabled && s.Color.A > 0:
                    Spots.Add(s);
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

    /// <summary>False when the branch is not walked now: its bounds are out of view, or it is offered as a picture.</summary>
    private bool walked(SceneObject o, ViewVolume view)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case CullingBounds b when b.IsActiveAndEnabled:
                    var (centre, radius) = b.WorldSphere();
                    if (!view.MayShow(centre, radius))
                    {
                        return false;
                    }

                    break;
                case Likeness l when l.IsActiveAndEnabled && m_Pictures is not null && m_Pictures.Offer(l, view):
                    return false;
            }
        }

        return true;
    }
}
