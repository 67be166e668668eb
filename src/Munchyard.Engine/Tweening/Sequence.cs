namespace Munchyard.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Build it in the frame it is made: once it plays, new parts
/// are refused. Parts whose times pass in one frame all play, in time order: at equal times,
/// parts that end come before parts that start, and otherwise the order they were added in.
/// </summary>
public sealed class Sequence : Tween
{
    private const int UnknownEvent = -2;

    private SequencePart[] m_Parts = new SequencePart[4];

    // The earliest part event, kept until a part changes state: most frames of a long sequence have
    // no event, and looking for one went through every part twice a frame.
    private int m_NextEvent = UnknownEvent;
    private double m_NextEventAt;
    private int m_PartCount;
    private double m_Clock;

    // Parts before the first are all done and parts from the second on have not started: a frame
    // catches up only the parts between, where the running ones are, instead of every part.
    private int m_FirstUnfinished;
    private int m_EndOfStarted;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    /// <summary>Set by a kill with completion: play every remaining part now.</summary>
    internal bool ForceEnd { get; set; }

    /// <summary>True while this sequence is inside <see cref="Advance"/>.</summary>
    internal bool IsAdvancing { get; private set; }

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => add(Length, tween);

    public Sequence Insert(float atPosition, Tween tween) => add(Math.Max(0f, atPosition), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (canEdit())
        {
            Length += Math.Max(0f, seconds);
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => addCallback(Length, callback);

    public Sequence InsertCallback(float atPosition, Action callback) => addCallback(Math.Max(0f, atPosition), callback);

    internal override void Begin()
    {
        State = TweenState.Playing;
        m_Clock = 0;
        forgetProgress();
    }

    internal override bool Advance(double local)
    {
        IsAdvancing = true;
        try
        {
            return advance(warp(local));
        }
        finally
        {
            IsAdvancing = false;
        }
    }

    internal void Reset(double createdAt)
    {
        Prepare(createdAt, 0, null);
        ForceEnd = false;
        m_Clock = 0;
    }

    internal override void Recycle()
    {
        for (var i = 0; i < m_PartCount; i++)
        {
            var tween = m_Parts[i].Tween;
            if (tween is not null)
            {
                Runner.Release(tween);
            }
        }

        Array.Clear(m_Parts, 0, m_PartCount);
        m_PartCount = 0;
        forgetProgress();
        base.Recycle();
    }

    /// <summary>Drops what was known of the parts' progress: the next event and the range that runs.</summary>
    private void forgetProgress()
    {
        m_NextEvent = UnknownEvent;
        m_FirstUnfinished = 0;
        m_EndOfStarted = 0;
    }

    private bool canEdit()
    {
        if (State == TweenState.Waiting)
        {
            return true;
        }

        Logging.Log.Warning("A sequence can only be built before it starts playing; the part is ignored.");
        return false;
    }

    private Sequence add(double at, Tween tween)
    {
        if (!canEdit())
        {
            return this;
        }

        if (tween.Runner != Runner || tween.Parent is not null || !tween.IsActive || ownsOrIs(tween))
        {
            Logging.Log.Warning("A sequence takes only a free, active tween of its own runner; the part is ignored.");
            return this;
        }

        tween.Parent = this;
        tween.State = TweenState.Waiting;
        var start = at + tween.Delay;
        push(new SequencePart { Start = start, End = start + tween.Length, Tween = tween });
        return this;
    }

    private Sequence addCallback(double at, Action callback)
    {
        if (canEdit())
        {
            push(new SequencePart { Start = at, End = at, Callback = callback });
        }

        return this;
    }

    /// <summary>Whether the tween is this sequence or one of the sequences that hold it.</summary>
    private bool ownsOrIs(Tween tween)
    {
        for (Tween? s = this; s is not null; s = s.Parent)
        {
            if (s == tween)
            {
                return true;
            }
        }

        return false;
    }

    private void push(SequencePart part)
    {
        if (m_PartCount == m_Parts.Length)
        {
            Array.Resize(ref m_Parts, m_PartCount * 2);
        }

        m_Parts[m_PartCount++] = part;
        m_NextEvent = UnknownEvent;
        Length = Math.Max(Length, part.End);
    }

    /// <summary>The sequence's own ease bends its clock; the clock never runs backwards, so no part plays twice.</summary>
    private double warp(double local)
    {
        if (EaseKind == Ease.Linear || Length <= 0 || ForceEnd)
        {
            return local;
        }

        var eased = local + TimeEpsilon >= Length ? Length : Length * Easing.Evaluate(EaseKind, (float)(local / Length));
        m_Clock = Math.Clamp(eased, m_Clock, Length);
        return m_Clock;
    }

    private bool advance(double local)
    {
        while (State == TweenState.Playing)
        {
            var limit = ForceEnd ? double.MaxValue : local + TimeEpsilon;
            var next = nextEvent(out var at);
            if (next < 0 || at > limit)
            {
                break;
            }

            // Parts already running show their values at that moment before the event runs.
            catchUp(at, next);
            if (State != TweenState.Playing)
            {
                break;
            }

            fire(next);
        }

        if (State != TweenState.Playing)
        {
            return true;
        }

        if (!ForceEnd)
        {
            catchUp(local, -1);
        }

        return (ForceEnd || local + TimeEpsilon >= Length) && nextEvent(out _) < 0;
    }

    /// <summary>The earliest part event: a pending part's start or a running tween's end.</summary>
    private int nextEvent(out double at)
    {
        if (m_NextEvent != UnknownEvent)
        {
            at = m_NextEventAt;
            return m_NextEvent;
        }

        m_NextEvent = findNextEvent(out at);
        m_NextEventAt = at;
        return m_NextEvent;
    }

    private int findNextEvent(out double at)
    {
        const double tie = 1e-9;
        var best = -1;
        var bestIsEnd = false;
        at = 0;
        for (var i = 0; i < m_PartCount; i++)
        {
            ref readonly var p = ref m_Parts[i];
            double time;
            bool isEnd;
            if (p.State == PartState.Pending)
            {
                time = p.Start;
                isEnd = false;
            }
            else if (p.State == PartState.Running)
            {
                time = p.End;
                isEnd = true;
            }
            else
            {
                continue;
            }

            if (best < 0 || time < at - tie || (time <= at + tie && isEnd && !bestIsEnd))
            {
                best = i;
                at = time;
                bestIsEnd = isEnd;
            }
        }

        return best;
    }

    private void catchUp(double at, int except)
    {
        while (m_FirstUnfinished < m_EndOfStarted && m_Parts[m_FirstUnfinished].State == PartState.Done)
        {
            m_FirstUnfinished++;
        }

        for (var i = m_FirstUnfinished; i < m_EndOfStarted && State == TweenState.Playing; i++)
        {
            if (i == except || m_Parts[i].State != PartState.Running)
            {
                continue;
            }

            var tween = m_Parts[i].Tween!;
            tween.Advance(Math.Max(0, at - m_Parts[i].Start));
            if (!tween.IsActive)
            {
                m_Parts[i].State = PartState.Done;
                m_NextEvent = UnknownEvent;
            }
        }
    }

    private void fire(int index)
    {
        firePart(index);
        m_NextEvent = UnknownEvent;
    }

    private void firePart(int index)
    {
        ref var p = ref m_Parts[index];
        if (p.Callback is not null)
        {
            p.State = PartState.Done;
            TweenRunner.Invoke(p.Callback);
            return;
        }

        var tween = p.Tween!;
        if (p.State == PartState.Pending)
        {
            p.State = PartState.Running;
            m_EndOfStarted = Math.Max(m_EndOfStarted, index + 1);
            tween.Begin();
            if (!tween.IsActive)
            {
                p.State = PartState.Done;
            }

            return;
        }

        p.State = PartState.Done;
        tween.Advance(p.End - p.Start);
        if (tween.State == TweenState.Playing)
        {
            tween.Complete();
        }
    }
}
