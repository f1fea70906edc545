namespace Brellum.Engine;

/// <summary>A change spread over time. It runs on game time from the moment it is made, and outlives deactivation.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private const float RoundingSlack = 1e-5f;

    private readonly float duration;
    private readonly Action<float>? apply;
    private readonly Tween[] links;
    private Action? begin;
    private Action? completed;
    private Entity? owner;
    private Ease ease;
    private int passesLeft = 1;
    private int linksDone;
    private float elapsed;

    private Tween(float duration, Action<float>? apply, Action? begin = null, Tween[]? links = null)
    {
        this.duration = MathF.Max(duration, 0f);
        this.apply = apply;
        this.begin = begin;
        this.links = links ?? [];
        Host.Current.Tweens.Add(this);
    }

    /// <summary>False once the tween has completed, been killed or lost what it is linked to.</summary>
    public bool IsActive { get => field && owner?.IsAlive != false; private set; } = true;

    internal object? Id { get; private set; }

    internal bool UsesRealTime { get; private set; }

    /// <summary>A link is driven by its chain, not by the runner.</summary>
    internal bool IsLink { get; private set; }

    /// <summary>
    /// Hands the eased progress, from 0 to 1, to <paramref name="apply"/>; <paramref name="begin"/> runs before the first.
    /// </summary>
    public static Tween Progress(float duration, Action<float> apply, Action? begin = null) => new(duration, apply, begin);

    public static Tween Value(float from, float to, float duration, Action<float> write) =>
        new(duration, t => write(float.Lerp(from, to, t)));

    /// <summary>Carries a value from what it is when the tween begins to <paramref name="end"/>.</summary>
    public static Tween To<T>(Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> blend) where T : struct
    {
        T start = default;
        return new Tween(duration, t => write(blend(start, end, t)), () => start = read());
    }

    public static Tween Delay(float seconds, Action? callback = null) => new(seconds, null) { completed = callback };

    /// <summary>Plays freshly made tweens one after another, on the chain's clock.</summary>
    public static Tween Chain(params Tween[] links)
    {
        float total = 0f;
        foreach (Tween link in links)
        {
            link.IsLink = true;
            total += link.duration;
        }

        return new Tween(total, null, links: links) { owner = Array.Find(links, link => link.owner is not null)?.owner };
    }

    public static void KillAll(object id) => Host.Current.Tweens.Kill(id);

    public Tween WithEase(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween OnRealTime(bool useRealTime = true)
    {
        UsesRealTime = useRealTime;
        return this;
    }

    /// <summary>Plays from the start this many times in all, at least once, or <see cref="Forever"/>.</summary>
    public Tween Looping(int passes = Forever)
    {
        passesLeft = passes < 0 ? Forever : Math.Max(passes, 1);
        return this;
    }

    /// <summary>Ends quietly when the entity is destroyed.</summary>
    public Tween LinkedTo(Entity entity)
    {
        owner = entity;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete()
    {
        if (IsActive)
        {
            passesLeft = 1;
            Advance(duration);
        }
    }

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        bool isOver = Show(elapsed);
        if (!isOver || !IsActive)
        {
            return;
        }

        if (passesLeft == Forever || --passesLeft > 0)
        {
            elapsed = duration > 0f ? MathF.Max(elapsed - duration, 0f) % duration : 0f;
            linksDone = 0;
            Show(elapsed);
            return;
        }

        IsActive = false;
        completed?.Invoke();
    }

    /// <summary>Applies the state at a time within one pass and tells whether that is its end.</summary>
    private bool Show(float time)
    {
        begin?.Invoke();
        begin = null;
        bool isOver = time + RoundingSlack >= duration;
        apply?.Invoke(isOver ? 1f : ease.Evaluate(time / duration));
        for (int i = 0; i < links.Length && IsActive; time -= links[i++].duration)
        {
            if (i < linksDone)
            {
                continue;
            }

            if (!links[i].Show(isOver ? links[i].duration : MathF.Max(time, 0f)))
            {
                break;
            }

            linksDone++;
            links[i].completed?.Invoke();
        }

        return isOver;
    }
}
