using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;

namespace Munchyard.Game.UI;

/// <summary>
/// The list of every breed of every level, with rank, income, picture and count; a press closes it.
/// The card grows from the control that opened it over a full-screen dim that fades in and out and
/// takes every press until the card is gone.
/// </summary>
public sealed class MyAnimalsWindow : Card, IPointerDownHandler
{
    public List<MyAnimalContainer> _myAnimalContainers = new();
    public List<Level> levels = new();

    /// <summary>Where the card grows from and shrinks to.</summary>
    public Transform? growFrom;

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

    public void OnPointerDown(PointerEventData eventData) => Close();

    protected override void OnOpening()
    {
        SetAnimalContainers();
        growFromOpener();
    }

    /// <summary>Puts the card's scaling centre on the opener, wherever the layout has placed it.</summary>
    private void growFromOpener()
    {
        var rect = motionTransform?.SceneObject.GetComponent<RectTransform>();
        var parent = motionTransform?.Parent;
        if (growFrom is null || rect is null || parent is null)
        {
            return;
        }

        var area = UiTree.GetCanvasRect(parent);
        var from = UiTree.GetCanvasRect(growFrom);
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        rect.Pivot = new Vector2((from.CenterX - area.X) / area.Width, (from.CenterY - area.Y) / area.Height);
    }
}
