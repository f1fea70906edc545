/// <summary>Answers yes once after each run of so many noes.</summary>
public sealed class FrameDelayer
{
    [Authored] private int delayNumber;
    private int count;

    public FrameDelayer()
    {
    }

    public FrameDelayer(int delayNumber) => this.delayNumber = delayNumber;

    public bool Check()
    {
        bool isDue = count >= delayNumber;
        count = isDue ? 0 : count + 1;
        return isDue;
    }
}
