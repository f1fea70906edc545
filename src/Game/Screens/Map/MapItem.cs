/*
 * SetData draws the row from the land's lock state, from whether the player stands on it, and from
 * its index, which picks the side. The button runs ClickTeleport, which goes on to Teleport only
 * if the rewarded video was earned. Both use HoldingData, so SetData must have run before a click.
 */
using API.Ads;
using API.LogEvent;
using DARovozirev.GUI;

/// <summary>One land on the map, with the way to teleport there.</summary>
public sealed class MapItem : ItemView<IslandData>
{
    [Authored] private float teleportPositionX;
    [Authored] private float teleportPositionBigX;
    [Authored] private float bgPositionX;
    [Authored] private Text nameText = null!;
    [Authored] private Transform main = null!;
    [Authored] private Image avatarImage = null!;
    [Authored] private Button teleportButton = null!;
    [Authored] private SceneObject currentPointer = null!;
    [Authored] private Color lockColor;

    /// <summary>Leads here from the land below, and is drawn for a row on the right.</summary>
    [Authored] private Transform trail = null!;

    public override void SetData(IslandData data, int index)
    {
        base.SetData(data, index);
        // Cheating shows a locked land as open, without unlocking the land itself.
        bool isLocked = !data.IsUnlocked && !AdManager.Ins.IsCheating;
        bool isCurrent = IslandManager.Ins.StandingLand.HasSameID(data);
        // There is nothing to offer for a locked land, or for the one the player already stands
        // on.
        teleportButton.SceneObject.SetActive(!isLocked && !isCurrent);
        currentPointer.SetActive(isCurrent);
        nameText.SceneObject.SetActive(true);
        nameText.Content = isLocked ? "???" : data.Name;
        avatarImage.Sprite = data.Avatar;
        avatarImage.Color = isLocked ? lockColor : Color.White;

        // Even rows go to positive X and odd ones to negative: index 3 gives -1, so an offset of
        // 150 becomes -150.
        float side = index % 2 == 0 ? 1f : -1f;
        float teleportX = data.IsBigLand ? teleportPositionBigX : teleportPositionX;
        teleportButton.RequireComponent<UiRect>().AnchoredPosition = new Vector2(side * teleportX, 0f);
        main.LocalPosition = new Vector3(side * bgPositionX, 0f, 0f);
        trail.LocalScale = new Vector3(side, 1f, 1f);
        // The first row has no land below it for a trail to come from.
        trail.SceneObject.SetActive(index > 0);
    }

    public void ClickTeleport() => AdManager.Ins.ShowRewardedVideo("teleport_" + HoldingData.ID, isEarned =>
    {
        if (isEarned)
        {
            Teleport();
        }
    });

    public void Teleport()
    {
        GUIController.Ins.Close<MapGUI>();
        IslandManager.Ins.Go(HoldingData);
        FirebaseLogger.Ins.LogEvent("teleport", new EventParameter("land_id", HoldingData.ID));
    }

    protected override void OnFirstFrame() => teleportButton.Clicked += ClickTeleport;
}
