/// <summary>A world button with a ring that fills.</summary>
public class CountDownButton : WorldButtonPointVOK<TextButtonVOK>
{
    private TextButtonVOK? followerMain;

    public override void OnSpawnFollower(TextButtonVOK follower)
    {
        base.OnSpawnFollower(follower);
        followerMain = follower;
    }

    /// <summary>
    /// Without a follower nothing fills and the callback does not run.
    /// </summary>
    public void FillAdsCountDown(Action end) => followerMain?.FillAdsCountDown(end);

    public void StopAdsCountDown()
    {
        // Killed before the reset, because a running tween would write its next value over the
        // emptied ring.
        followerMain?.tweener?.Kill();
        followerMain?.ResetFill();
    }
}
