/// <summary>A finite-state machine over an owner. It creates each state on first use and keeps it.</summary>
/// <param name="owner">The object that the states drive.</param>
/// <param name="handleLogicInterval">The number of frames skipped between two decision steps.</param>
public sealed class StateMachine<T>(T owner, int handleLogicInterval)
{
    private readonly Dictionary<string, BaseState<T>> states = [];
    private int frameCount;

    /// <summary>The full type name of the state that <see cref="ChangeState{S}"/> entered last.</summary>
    public string? CurrentStateName { get; private set; }

    public BaseState<T> CurrentState { get; private set; } = new();

    public BaseState<T> PrevState { get; private set; } = new();

    public T Owner => owner;

    /// <summary>Changes at once, also from inside a hook and also to the state that is current.</summary>
    public void ChangeState<S>() where S : BaseState<T>, new()
    {
        CurrentStateName = typeof(S).FullName;
        CurrentState.Exit();
        BaseState<T> next = GetState<S>();
        PrevState = CurrentState;
        CurrentState = next;
        next.Enter();
    }

    public BaseState<T> GetState<S>() where S : BaseState<T>, new()
    {
        string key = typeof(S).FullName!;
        if (!states.TryGetValue(key, out BaseState<T>? state))
        {
            state = new S();
            states[key] = state;
            state.Init(this);
            state.OnCreated();
        }

        return state;
    }

    public void BackToPrevState()
    {
        CurrentState.Exit();
        PrevState.Enter();
        CurrentState = PrevState;
    }

    public void FrameUpdate()
    {
        CurrentState.FrameUpdate();
        if (frameCount < handleLogicInterval)
        {
            frameCount++;
        }
        else
        {
            CurrentState.HandleLogic();
            frameCount = 0;
        }
    }
}
