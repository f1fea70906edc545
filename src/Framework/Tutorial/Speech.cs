/// <summary>A speech box that types out a conversation line by line, on game time. A tap hurries it along.</summary>
public sealed class Speech : Component
{
    [Authored] private Button mainButton = null!;
    [Authored] private Text speechText = null!;

    /// <summary>Seconds for each character.</summary>
    [Authored] private float timeDoText;

    /// <summary>How long a complete line stays before the next starts by itself.</summary>
    [Authored] private float maxTimeWait = 1f;
    private List<string> conversationContents = [];
    private int conversationIndex;
    private Action? onFinishConversation;
    private Tween? textingTween;
    private bool isTexting;
    private float timeFinish;

    private string CurrentLine => conversationContents[conversationIndex].Replace('_', '\n');

    /// <summary>An underscore in a line breaks it.</summary>
    public void StartConversation(List<string> contents, Action? finish)
    {
        conversationContents = contents;
        conversationIndex = -1;
        onFinishConversation = finish;
        SceneObject.SetActive(true);
        NextSpeech();
    }

    public void NextSpeech()
    {
        conversationIndex++;
        if (conversationIndex >= conversationContents.Count)
        {
            FinishConversation();
            return;
        }

        string line = CurrentLine;
        isTexting = true;
        textingTween?.Kill();
        speechText.Content = "";
        textingTween = speechText.TweenTyping(line, timeDoText * line.Length).WithEase(Ease.Linear).OnComplete(EndTyping);
    }

    public void FinishConversation()
    {
        onFinishConversation?.Invoke();
        SceneObject.SetActive(false);
    }

    public void OnClick()
    {
        if (!isTexting)
        {
            NextSpeech();
            return;
        }

        EndTyping();
        textingTween?.Kill();
        speechText.Content = CurrentLine;
    }

    protected override void OnFirstFrame() => mainButton.Clicked += OnClick;

    protected override void OnFrame()
    {
        if (!isTexting && Clock.Time > timeFinish + maxTimeWait)
        {
            NextSpeech();
        }
    }

    private void EndTyping()
    {
        isTexting = false;
        timeFinish = Clock.Time;
    }
}
