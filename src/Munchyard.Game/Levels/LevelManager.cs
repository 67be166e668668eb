/*
 * Holds the index that decides which level is current, and works in a loop with the levels
 * themselves. The authoring hook must have collected the levels before Init runs, since Init stops
 * with an error on an empty list. Entering goes through Level.EnterLevel, which calls back into
 * OnLevelEnter to aim the camera and notify listeners; unlocking likewise comes back through
 * OnLevelUnlocked. The index is stored in Prefs, so the next start resumes on the same level.
 */
using Munchyard.Engine.Events;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Camera;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Levels;

/// <summary>
/// The levels in play order and the current one. At start-up it loads every level, turns each unlock
/// cost into a milestone on Cash and enters the stored level; later it moves between unlocked neighbours.
/// </summary>
public sealed class LevelManager : Component, IAuthoringHooks
{
    private const string CurrentLevelKey = SaveSchema.CurrentLevelIndex;

    private Level[] m_Levels = Array.Empty<Level>();
    /// <summary>Handed in as the level manager is made; the camera glides to each level entered.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "a specified name")]
    public CameraController? _cameraController { get; init; }
    private int _currentLevelIndex;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "a specified name")]
    public ResourceManager? _resourceManager { get; init; }
    public ListenerEvent<Level> OnLevelUnlockedEvent = new();
    public ListenerEvent<Level> OnLevelEnterEvent = new();

    public IReadOnlyList<Level> Levels => m_Levels;

    public int CurrentLevelIndex => _currentLevelIndex;

    /// <summary>
    /// Throws while there are no levels, so callers check the count first, as Level does before
    /// comparing itself with it.
    /// </summary>
    public Level Current => m_Levels[_currentLevelIndex];

    public void Init()
    {
        if (m_Levels.Length == 0)
        {
            Log.Error("LevelManager: the scene has no levels.");
            return;
        }

        LoadCurrentLevelIndex();
        var milestones = new List<HugeMilestone>();
        foreach (var level in m_Levels)
        {
            level.Init();
            // A level that costs nothing gets no milestone, so Cash never unlocks it. One already
            // unlocked still gets its milestone; UnlockLevel then raises no second unlock moment.
            if (level.Config.LevelUnlockCost > 0d)
            {
                var milestone = new HugeMilestone { Milestone = level.Config.LevelUnlockCost };
                milestone.OnMilestoneReached.AddListener(level.UnlockLevel);
                milestones.Add(milestone);
            }
        }

        if (milestones.Count > 0)
        {
            _resourceManager?.GetResource(ResourceManager.CashName)?.SetMilestones(milestones);
        }

        // Entered only after the loop, because the prices and merge state it shows come from what
        // Level.Init loaded.
        m_Levels[_currentLevelIndex].EnterLevel();
    }

    public bool HasPreviousLevel() => _currentLevelIndex - 1 >= 0;

    public bool HasNextLevel() => _currentLevelIndex + 1 < m_Levels.Length;

    /// <summary>
    /// Clamped at the end: with three levels, index 2 stays 2 and the last level is entered again.
    /// </summary>
    public void GoToNextLevel() => goTo(Math.Min(_currentLevelIndex + 1, m_Levels.Length - 1));

    public void GoToPreviousLevel() => goTo(Math.Max(_currentLevelIndex - 1, 0));

    /// <summary>
    /// The neighbour is returned even while locked; null on the last level.
    /// </summary>
    public Level? GetNextLevel() => _currentLevelIndex < m_Levels.Length - 1 ? m_Levels[_currentLevelIndex + 1] : null;

    public Level? GetPreviousLevel() => _currentLevelIndex < 1 ? null : m_Levels[_currentLevelIndex - 1];

    public void OnLevelUnlocked(Level i_Level) => OnLevelUnlockedEvent.Invoke(i_Level);

    public void OnLevelEnter(Level i_Level)
    {
        if (_cameraController is not null)
        {
            _cameraController.TargetLevelPos = i_Level.Transform.Position;
        }

        OnLevelEnterEvent.Invoke(i_Level);
    }

    private void goTo(int index)
    {
        var old = _currentLevelIndex;
        // Moved before EnterLevel so that Current is already the new level when listeners run; a
        // locked target puts the old index back.
        _currentLevelIndex = index;
        if (m_Levels[_currentLevelIndex].LevelUnlocked)
        {
            SaveCurrentLevelIndex();
            m_Levels[_currentLevelIndex].EnterLevel();
        }
        else
        {
            _currentLevelIndex = old;
            SaveCurrentLevelIndex();
        }
    }

    private void LoadCurrentLevelIndex()
    {
        _currentLevelIndex = Prefs.GetInt(CurrentLevelKey, 0);
        if (_currentLevelIndex < 0 || _currentLevelIndex >= m_Levels.Length)
        {
            // Levels removed since the save: start on the first one rather than fail.
            Log.Warning($"{CurrentLevelKey}: stored level {_currentLevelIndex} is not one of the {m_Levels.Length} levels; starting on the first.");
            // Not saved here: a stored 5 with three levels starts on 0, and the 5 stays stored
            // until the next move.
            _currentLevelIndex = 0;
        }
    }

    private void SaveCurrentLevelIndex() => Prefs.SetInt(CurrentLevelKey, _currentLevelIndex);

    void IAuthoringHooks.OnValidate() => setRefs();

    /// <summary>
    /// The order found here gives the saved index its meaning, so reordering levels makes an old
    /// save open a different one.
    /// </summary>
    private void setRefs() => m_Levels = SceneObject.GetComponentsInChildren<Level>(includeInactive: true).ToArray();
}
