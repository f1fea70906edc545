/// <summary>One state of a <see cref="StateMachine{T}"/>. It keeps its fields from one visit to the next.</summary>
public class BaseState<T>
{
    public StateMachine<T> stateMachine { get; private set; } = null!;

    public T Owner => stateMachine.Owner;

    public void Init(StateMachine<T> stateMachine) => this.stateMachine = stateMachine;

    /// <summary>Once, after <see cref="Init"/> and before the first <see cref="Enter"/>.</summary>
    public virtual void OnCreated() { }

    public virtual void Enter() { }

    /// <summary>The decision step, run at the machine's interval.</summary>
    public virtual void HandleLogic() { }

    public virtual void FrameUpdate() { }

    /// <summary>Called by the machine's owner, in its physics step.</summary>
    public virtual void PhysicsUpdate() { }

    public virtual void Exit() { }
}
