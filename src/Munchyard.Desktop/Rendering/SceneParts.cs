using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// What the 3D pass draws, found by one walk of the active objects (by index, allocation-free): opaque and
/// see-through meshes, soft spots on the ground, live particle effects, and the first live sun; and by
/// one pass over the scene's <see cref="FigureCrowd"/>, the figures, whose objects the walk passes over.
/// Given a view, branches whose <see cref="CullingBounds"/> lie outside it and figures whose bounds do
/// are left out, and with <see cref="LikenessPictures"/> the figures they choose to draw as pictures
/// cost one entry each. Particles standing still because what they follow was not drawn are left out.
/// </summary>
public sealed class SceneParts
{
    public List<MeshRenderer> Opaque { get; } = new(256);

    public List<MeshRenderer> Translucent { get; } = new(32);

    public List<ParticleEffect> Particles { get; } = new(16);

    public List<SoftSpot> Spots { get; } = new(64);

    /// <summary>The figures drawn piece by piece.</summary>
    public List<Figure> Figures { get; } = new(64);

    public DirectionalLight? Light { get; private set; }

    private ViewVolume? m_View;
    private LikenessPictures? m_Pictures;

    public void Collect(Scene scene, ViewVolume? view = null, LikenessPictures? pictures = null)
    {
        m_View = view;
        m_Pictures = view is null ? null : pictures;
        m_Pictures?.Clear();
        Opaque.Clear();
        Translucent.Clear();
        Particles.Clear();
        Spots.Clear();
        Figures.Clear();
        Light = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            visit(roots[i]);
        }

        collectFigures(scene.Local<FigureCrowd>().Figures);
    }

    private void collectFigures(IReadOnlyList<Figure> crowd)
    {
        for (var i = 0; i < crowd.Count; i++)
        {
            var figure = crowd[i];
            if (m_View is not null)
            {
                var (centre, radius) = figure.WorldSphere();
                if (!m_View.MayShow(centre, radius))
                {
                    continue;
                }
            }

            var o = figure.SceneObject;
            addParticles(o);
            var transform = o.Transform;
            for (var k = 0; k < transform.ChildCount; k++)
            {
                addParticles(transform.GetChild(k).SceneObject);
            }

            if (m_Pictures is null || !m_Pictures.Offer(figure, m_View!))
            {
                Figures.Add(figure);
            }
        }

        m_Pictures?.Choose(Figures);
    }

    /// <summary>A figure's particles live on its object and its children, which the walk passes over.</summary>
    private void addParticles(SceneObject o)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is ParticleEffect { AliveCount: > 0, IsCulled: false } p && p.IsActiveAndEnabled)
            {
                Particles.Add(p);
            }
        }
    }

    private void visit(Transform transform)
    {
        var o = transform.SceneObject;
        if (!o.ActiveInHierarchy || !walked(o))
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

    /// <summary>False when the branch is not walked: it stands on a figure (the crowd has it), or its bounds are out of view.</summary>
    private bool walked(SceneObject o)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case Figure:
                    return false;
                case CullingBounds b when m_View is not null && b.IsActiveAndEnabled:
                    var (centre, radius) = b.WorldSphere();
                    if (!m_View.MayShow(centre, radius))
                    {
                        return false;
                    }

                    break;
            }
        }

        return true;
    }
}
