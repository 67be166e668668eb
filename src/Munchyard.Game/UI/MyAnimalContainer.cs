/*
 * Displays one breed in a row whose visibility is the alpha of its main group. MyAnimalsWindow
 * calls Unlock for each row as it opens, which fills the texts and picture and then reveals the
 * row; disabling hides it again until Unlock or Show runs.
 */
using System.Globalization;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Config;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>One row of the breed list: picture, rank, income and, for a breed already seen, how many the bowl holds.</summary>
public sealed class MyAnimalContainer : Component
{
    public Image? Icon;
    public Text? AnimalAmount;
    public Text? Income;
    public Text? Level;
    public CanvasGroup? _mainGroup;
    public CanvasGroup? _animalAmountGroup;

    /// <summary>
    /// Marks no breed as seen; it only reads that record to choose the picture and whether the
    /// count shows. The window passes the row index plus one as level, counted across all its
    /// levels: after a first level of 5 breeds, the next one's first breed reads "LEVEL 6".
    /// </summary>
    public void Unlock(AnimalData animalData, int level, int animalAmount)
    {
        if (Income is not null)
        {
            Income.Value = "$" + ShownNumbers.Text(animalData.BaseIncome);
        }

        if (Level is not null)
        {
            Level.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        }

        Sprite? icon;
        if (NewDogUnlockWindow.CheckIfUnlocked(animalData.BreedName))
        {
            if (AnimalAmount is not null)
            {
                AnimalAmount.Value = animalAmount.ToString(CultureInfo.InvariantCulture);
            }

            if (_animalAmountGroup is not null)
            {
                _animalAmountGroup.Alpha = 1f;
            }

            icon = animalData.Icon;
        }
        else
        {
            // The count text keeps its old value here, so the group's zero alpha is what conceals
            // it.
            if (_animalAmountGroup is not null)
            {
                _animalAmountGroup.Alpha = 0f;
            }

            icon = animalData.LockedIcon;
        }

        if (Icon is not null)
        {
            Icon.Sprite = icon;
        }

        Show();
    }

    public void Show() => setAlpha(1f);

    public void Hide() => setAlpha(0f);

    public bool IsShown => _mainGroup is null || _mainGroup.Alpha > 0f;

    public override void OnDisable() => Hide();

    private void setAlpha(float alpha)
    {
        if (_mainGroup is not null)
        {
            _mainGroup.Alpha = alpha;
        }
    }
}
