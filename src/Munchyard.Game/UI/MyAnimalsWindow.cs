using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>The list of every breed of every level, with rank, income, picture and count; a press closes it.</summary>
public sealed class MyAnimalsWindow : Component, IPointerDownHandler
{
    public float tweenTime = 0.5f;
    public Ease scaleEase = Ease.InQuart;
    public Transform? motionTransform;
    public List<MyAnimalContainer> _myAnimalContainers = new();
    public List<Level> levels = new();
    private bool _isOpen;
    private Action? m_OnClosed;

    public bool IsOpen => _isOpen;

    public void Open()
    {
        if (_isOpen || motionTransform is null)
        {
            return;
        }

        SetAnimalContainers();
        Scene.Tweens.KillTweensOf(motionTransform, false);
        _isOpen = true;
        motionTransform.SceneObject.SetActive(true);
        Scene.Tweens.Scale(motionTransform, Vector3.One, tweenTime).SetEase(scaleEase);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowOpened, Source = this });
    }

    /// <summary>Fills one row per breed of the listed levels, in order; rows beyond the breeds stay as they are.</summary>
    public void SetAnimalContainers()
    {
        var offset = 0;
        foreach (var level in levels)
        {
            var breeds = level.Config.AvailableAnimals;
            var counts = Level.ParseAnimalRecord(level.GetSavedAnimals(), breeds.Length);
            for (var i = 0; i < breeds.Length; i++)
            {
                var row = offset + i;
                if (row >= _myAnimalContainers.Count)
                {
                    return;
                }

                _myAnimalContainers[row].Unlock(breeds[i], row + 1, counts[i]);
            }

            offset += breeds.Length;
        }
    }

    public void Close()
    {
        if (!_isOpen || motionTransform is null)
        {
            return;
        }

        _isOpen = false;
        Scene.Tweens.KillTweensOf(motionTransform, false);
        m_OnClosed ??= () => motionTransform.SceneObject.SetActive(false);
        Scene.Tweens.Scale(motionTransform, Vector3.Zero, tweenTime).SetEase(scaleEase).OnComplete(m_OnClosed);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowClosed, Source = this });
    }

    public void OnPointerDown(PointerEventData eventData) => Close();
}
