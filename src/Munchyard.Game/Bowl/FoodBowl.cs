/*
 * Control runs from placement to payment to merging, all over one list of slots. AddAnimal fills a
 * slot, sets the animal eating and listens for its meals, which onAnimalEat pays out. Merge runs
 * as a routine: pickUpThree frees three slots and reserves one, rise and gather move the animals,
 * and completeMerge hands the reserved slot over through m_PlacementSlot before asking the level
 * for the next breed. The ring must be laid out by OnValidate beforehand, since an empty list
 * leaves no place for an animal.
 */
using System.Collections;
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Routines;
using Munchyard.Engine.Scene;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Seasons;
using Munchyard.Game.UI;

namespace Munchyard.Game.Bowl;

/// <summary>
/// A level's bowl with its fixed ring of slots. It places each new animal in the first free slot,
/// facing the bowl, and turns every meal into Cash; it merges three like animals into the next breed.
/// </summary>
public sealed class FoodBowl : Component, IAuthoringHooks
{
    /// <summary>
    /// Slots lie at height 0, so an animal standing in one rises to 0.6 and then settles to 0.5 as
    /// the three gather.
    /// </summary>
    private static readonly Vector3 s_RiseOffset = new(0f, 0.6f, 0f);
    private static readonly Vector3 s_MergeOffset = new(0f, 0.5f, 0f);

    /// <summary>
    /// Count and radius shape the ring only when updateAnimalSlots runs; changing them later leaves
    /// the existing slots as they are.
    /// </summary>
    public int m_MaxAnimals;
    public float m_BowlRadius;
    private readonly List<AnimalSlot> m_AnimalSlots = new();
    private Transform? m_AnimalContainer;
    public LevelConfig? _levelConfig;
    /// <summary>The level the bowl belongs to.</summary>
    public IBowlOwner? _level;

    /// <summary>Where a meal's Cash goes, handed in as the bowl is made.</summary>
    public ResourceManager? Resources { get; init; }
    public FoodAnimations? _foodAnimations;
    public Template<ParticleEffect>? m_MergeParticlesTemplate;
    /// <summary>
    /// A job stays here from pickUpThree until completeMerge, so merges can overlap and still be
    /// counted.
    /// </summary>
    private readonly List<MergeJob> m_Merges = new();
    /// <summary>
    /// Set just before completeMerge asks the level for the new animal, and used up by the next
    /// AddAnimal; null means the first free slot is taken.
    /// </summary>
    private AnimalSlot? m_PlacementSlot;
    private Action<double, Vector3>? m_OnAnimalEat;
    private GameMoments? m_Moments;

    public IReadOnlyList<AnimalSlot> AnimalSlots => m_AnimalSlots;

    private Action? m_OnIntervalChanged;

    public override void Start()
    {
        // The stored delegate also tells OnDestroy whether Start ever subscribed.
        m_OnIntervalChanged = refreshIntervals;
        SeasonState.Of(Scene).IntervalChanged += m_OnIntervalChanged;
    }

    public override void OnDestroy()
    {
        if (m_OnIntervalChanged is not null)
        {
            SeasonState.Of(Scene).IntervalChanged -= m_OnIntervalChanged;
        }
    }

    // Faster meals bought mid-season reach the animals already eating, not only the next ones.
    private void refreshIntervals()
    {
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                slot.Animal!.RefreshInterval();
            }
        }
    }

    public Transform? AnimalContainer => m_AnimalContainer;

    /// <summary>How many merges are between picking up their animals and placing the new one.</summary>
    public int RunningMerges => m_Merges.Count;

    /// <summary>
    /// A reserved slot counts as taken, so a ring whose only empty slot awaits a merge has no
    /// space.
    /// </summary>
    public bool HasSpace => firstFreeSlot() is not null;

    /// <summary>How many animals the ring still has room for.</summary>
    public int FreeSlots
    {
        get
        {
            var free = 0;
            foreach (var slot in m_AnimalSlots)
            {
                // Eight slots with five animals and one held for a merge give 2.
                if (!slot.IsOccupied && !slot.IsReserved)
                {
                    free++;
                }
            }

            return free;
        }
    }

    /// <summary>The animal placed last, for what shows where it appeared.</summary>
    public Animal? LastPlaced { get; private set; }

    /// <summary>
    /// Returns false, with nothing made, outside play or when no slot is free.
    /// </summary>
    public bool AddAnimal(ITemplate<Animal> i_AnimalTemplate, float i_EatInterval, float i_EatingAnimationSpeedMultiplier, double i_Income, int i_Index)
    {
        if (!Scene.IsPlaying)
        {
            return false;
        }

        // A finishing merge's slot goes first. It is cleared at once, so it serves one placement
        // only.
        var slot = m_PlacementSlot ?? firstFreeSlot();
        m_PlacementSlot = null;
        if (slot is null)
        {
            return false;
        }

        var animal = i_AnimalTemplate.Instantiate(Scene, m_AnimalContainer);
        animal.Index = i_Index;
        // The level's interval goes in here; the animal applies the season's factor itself, so it
        // must not be multiplied in beforehand.
        animal.SetEatingInterval(i_EatInterval, i_EatingAnimationSpeedMultiplier);
        animal.SetIncome(i_Income);
        slot.Occupy(animal);
        LastPlaced = animal;
        animal.Transform.Position = slot.Position;
        animal.Transform.Rotation = Rotations.LookRotation(Transform.Position - slot.Position, Vector3.UnitY);
        // One delegate serves all the bowl's animals. It is attached before StartEating, so the
        // first meal is already paid.
        m_OnAnimalEat ??= onAnimalEat;
        animal.OnEat.AddListener(m_OnAnimalEat);
        animal.StartEating();

        // Runs after Occupy, so the new animal counts both towards a possible merge and towards
        // how fast the food sinks: at 0.02 per animal, five sink it 0.1 a second.
        _level?.OnCanMergeChanged(CheckMerge());
        _foodAnimations?.SetDecreaseTime(CalculateOccupiedSlots());

        var data = animal.AnimalData;
        if (data is not null && !BreedsMet.IsMet(data.BreedName))
        {
            BreedsMet.Mark(data.BreedName);
            moments().Raise(new Moment { Kind = MomentKind.NewBreed, Level = _level?.Component, Index = i_Index, Position = slot.Position, Source = animal });
            _level?.OnBreedMet(data);
        }

        return true;
    }

    public void SetEatingInterval(float i_EatingInterval, float i_EatingAnimationSpeedMultiplier)
    {
        // Animals picked up by a merge have left their slots and are not reached.
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                slot.Animal!.SetEatingInterval(i_EatingInterval, i_EatingAnimationSpeedMultiplier);
                slot.Animal._speedParticle?.Play();
            }
        }
    }

    public void SetIncome(double i_Value)
    {
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                // The value is added to each breed's base income, not put in its place: base 5 and
                // value 2 earn 7.
                slot.Animal!.SetIncome(i_Value);
                slot.Animal._incomeParticle?.Play();
            }
        }
    }

    public int CalculateOccupiedSlots()
    {
        var count = 0;
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                count++;
            }
        }

        return count;
    }

    public int GetAnimalCountByIndex(int i_Index)
    {
        var count = 0;
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied && slot.Animal!.Index == i_Index)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>How many running merges will place an animal of this breed.</summary>
    public int GetMergingIntoCount(int i_Index)
    {
        var count = 0;
        foreach (var job in m_Merges)
        {
            // A job's index is the breed consumed, so three animals of breed 0 count towards breed
            // 1.
            if (job.Index + 1 == i_Index)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Some breed other than the level's last has at least three animals in the bowl.</summary>
    public bool CheckMerge()
    {
        // With four breeds this is 3. Without a configuration it is -1, which excludes no breed.
        var last = (_levelConfig?.AvailableAnimals.Length ?? 0) - 1;
        for (var i = 0; i < m_AnimalSlots.Count; i++)
        {
            var key = mergeKey(m_AnimalSlots[i], last);
            if (key < 0)
            {
                continue;
            }

            var count = 0;
            for (var j = 0; j < m_AnimalSlots.Count; j++)
            {
                // The slot being examined matches itself too, so a count of three includes it.
                if (mergeKey(m_AnimalSlots[j], last) == key)
                {
                    count++;
                }
            }

            if (count >= 3)
            {
                return true;
            }
        }

        return false;
    }

    public void MergeAnimals()
    {
        if (!Scene.IsPlaying)
        {
            return;
        }

        Scene.Routines.Start(Merge(), this);
    }

    /// <summary>Lays the ring out around the bowl's present position; run while authoring, never in play.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "a specified name")]
    internal void updateAnimalSlots()
    {
        // Validation can run repeatedly; without clearing, each run would add another ring. Any
        // animals held by the old slots are forgotten, so this must not run in play.
        m_AnimalSlots.Clear();
        if (m_MaxAnimals <= 0)
        {
            return;
        }

        // A full turn in radians split evenly. With eight slots and radius 2, slot 0 lies 2 along
        // X from the bowl and slot 2 lies 2 along Z.
        var step = 6.2831855f / m_MaxAnimals;
        var c = Transform.Position;
        for (var i = 0; i < m_MaxAnimals; i++)
        {
            var theta = step * i;
            m_AnimalSlots.Add(new AnimalSlot(new Vector3(c.X + (m_BowlRadius * MathF.Cos(theta)), 0f, c.Z + (m_BowlRadius * MathF.Sin(theta)))));
        }
    }

    private IEnumerator Merge()
    {
        var job = pickUpThree();
        if (job is null)
        {
            yield break;
        }

        yield return new WaitForSeconds(0.15f);
        rise(job);
        // As long as the rise tween, so gathering does not start while the animals are still being
        // lifted.
        yield return new WaitForSeconds(0.4f);
        gather(job);
    }

    /// <summary>
    /// Step 1: picks up the first three animals of the lowest breed that has three, and holds the slot of
    /// the animal they make; none when no breed has three.
    /// </summary>
    private MergeJob? pickUpThree()
    {
        // An empty ring leaves this at -1, so breed 0 is already past it and no job is made.
        var max = -1;
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                max = Math.Max(max, slot.Animal!.Index);
            }
        }

        var breed = 0;
        // With two animals of breed 0 and four of breed 1, this stops at 1.
        while (breed <= max && GetAnimalCountByIndex(breed) < 3)
        {
            breed++;
        }

        if (breed > max)
        {
            return null;
        }

        var job = new MergeJob { Index = breed };
        for (var turn = 0; turn < 3; turn++)
        {
            // Each turn frees the slot it found, which is why the same search yields the next
            // animal.
            var slot = firstSlotWithBreed(breed);
            if (slot is null)
            {
                continue;
            }

            var animal = slot.Animal!;
            // The animal drops out of the slot counts when its slot is freed, but its object lives
            // on until completeMerge destroys it.
            job.dogsToDestroy.Add(animal.SceneObject);
            animal.PlayPickUpAnimation();
            animal._mergeParticle?.Play();
            slot.Free();
        }

        // The result's slot is held from now on, so purchases meanwhile can never crowd it out.
        job.Slot = firstFreeSlot();
        // The search follows the freeing, so even a full ring has a place: taking animals from
        // slots 2, 4 and 5 of one holds slot 2.
        if (job.Slot is not null)
        {
            job.Slot.IsReserved = true;
        }

        m_Merges.Add(job);
        // Withdraws the merge offer until a placement or the end of this merge checks the ring
        // again.
        _level?.OnCanMergeChanged(false);
        moments().Raise(new Moment { Kind = MomentKind.MergeStarted, Level = _level?.Component, Index = job.Index, Position = job.Slot?.Position ?? Transform.Position, Source = this });
        return job;
    }

    /// <summary>Step 2: the three rise.</summary>
    private void rise(MergeJob job)
    {
        foreach (var dog in job.dogsToDestroy)
        {
            if (Ref.Exists(dog))
            {
                Scene.Tweens.Move(dog.Transform, dog.Transform.Position + s_RiseOffset, 0.4f);
            }
        }
    }

    /// <summary>Step 3: they gather above the held slot, facing the bowl as the new animal will, and then it is made.</summary>
    private void gather(MergeJob job)
    {
        var slotPosition = job.Slot?.Position ?? Transform.Position;
        var mergePosition = slotPosition + s_MergeOffset;
        var facing = Rotations.LookRotation(Transform.Position - slotPosition, Vector3.UnitY);
        var sequence = Scene.Tweens.Sequence();
        foreach (var dog in job.dogsToDestroy)
        {
            if (Ref.Exists(dog))
            {
                // Moves and turns are all inserted at 0, so they run together and end together.
                sequence.Insert(0f, Scene.Tweens.Move(dog.Transform, mergePosition, 0.2f));
                sequence.Insert(0f, Scene.Tweens.Rotate(dog.Transform, facing, 0.2f));
            }
        }

        // If no animal is left to move, the duration is 0 and a plain wait of 0.2 keeps the
        // merge's timing.
        if (sequence.Duration < 0.2f)
        {
            sequence.AppendInterval(0.2f - sequence.Duration);
        }

        sequence.OnComplete(() => completeMerge(job, mergePosition));
    }

    private void completeMerge(MergeJob job, Vector3 mergePosition)
    {
        // The result is not placed yet; AddAnimal checks again once it is.
        _level?.OnCanMergeChanged(CheckMerge());
        if (m_MergeParticlesTemplate is not null)
        {
            var effect = m_MergeParticlesTemplate.Instantiate(Scene, null);
            effect.Transform.Position = mergePosition;
            effect.Play();
            Scene.Destroy(effect.SceneObject, 2f);
        }

        foreach (var dog in job.dogsToDestroy)
        {
            Scene.Destroy(dog);
        }

        // Removed before the new animal is requested, so it is not counted both as merging and as
        // placed.
        m_Merges.Remove(job);
        if (job.Slot is not null)
        {
            job.Slot.IsReserved = false;
            // An occupied slot is not handed on, since placing there would overwrite its animal.
            m_PlacementSlot = job.Slot.IsOccupied ? null : job.Slot;
        }

        moments().Raise(new Moment { Kind = MomentKind.Merged, Level = _level?.Component, Index = job.Index + 1, Position = mergePosition, Source = this });
        _level?.AddAnimal(job.Index + 1);
        // If the level's call never took the slot, a later purchase would otherwise land in it.
        m_PlacementSlot = null;
    }

    private AnimalSlot? firstFreeSlot()
    {
        foreach (var slot in m_AnimalSlots)
        {
            if (!slot.IsOccupied && !slot.IsReserved)
            {
                return slot;
            }
        }

        return null;
    }

    private AnimalSlot? firstSlotWithBreed(int index)
    {
        foreach (var slot in m_AnimalSlots)
        {
            if (slot.IsOccupied && slot.Animal!.Index == index)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives -1 for a slot that cannot take part in a merge: an empty one, or one holding the last
    /// breed, which has no next breed.
    /// </summary>
    private static int mergeKey(AnimalSlot slot, int last)
    {
        if (!slot.IsOccupied)
        {
            return -1;
        }

        var index = slot.Animal!.Index;
        return index == last ? -1 : index;
    }

    private void onAnimalEat(double i_Income, Vector3 i_EatPosition)
    {
        // The income already includes the multiplier applied in Animal, so applying it here would
        // count it twice.
        Resources?.AddResource(ResourceManager.CashName, i_Income, i_EatPosition);
        moments().Raise(new Moment { Kind = MomentKind.Meal, Level = _level?.Component, Amount = i_Income, Position = i_EatPosition, Source = this });
    }

    // Looked up once: meals raise a moment many times a second.
    private GameMoments moments() => m_Moments ??= GameMoments.Of(Scene);

    void IAuthoringHooks.OnValidate()
    {
        setRefs();
        updateAnimalSlots();
    }

    private void setRefs() => m_AnimalContainer = Transform.FindDeepChild(WiredNames.AnimalContainer);
}
