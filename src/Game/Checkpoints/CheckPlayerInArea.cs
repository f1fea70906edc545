/*
 * Keeps one restore position in the store under three fixed keys. While the player stays in the
 * volume, the position of the tagged checkpoint object is written there, not the player's own. On
 * the first frame the checkpoint is looked up and then any stored position is given to the player.
 * The keys are the same for every instance, so the latest save replaces the one before.
 */
using DARovozirev;

/// <summary>Saves a restore position while the player is in its volume, and puts the player there when it starts.</summary>
public sealed class CheckPlayerInArea : Component
{
    private const string CheckpointTag = "Checkpoint";
    private const string KeyX = "CheckpointX";
    private const string KeyY = "CheckpointY";
    private const string KeyZ = "CheckpointZ";

    private Transform? checkpoint;
    private SceneObject? player;

    public void LoadPlayerPosition()
    {
        // A position counts only when all three coordinates are stored; otherwise the player stays
        // where it is.
        if (!Store.HasKey(KeyX) || !Store.HasKey(KeyY) || !Store.HasKey(KeyZ))
        {
            return;
        }

        // On the first frame no trigger may have supplied the player yet, so the tag lookup fills
        // it in.
        player ??= Scenes.FindWithTag(PlayerTag.Name);
        if (player is null)
        {
            Log.Error("The player object was not found.");
            return;
        }

        player.Transform.Position = new Vector3(Store.GetFloat(KeyX), Store.GetFloat(KeyY), Store.GetFloat(KeyZ));
    }

    public void SaveCheckpointPosition()
    {
        // Without a checkpoint nothing is written, and an earlier save survives.
        if (checkpoint is null)
        {
            return;
        }

        Vector3 position = checkpoint.Position;
        Store.SetFloat(KeyX, position.X);
        Store.SetFloat(KeyY, position.Y);
        Store.SetFloat(KeyZ, position.Z);
        Store.Save();
    }

    protected override void OnFirstFrame()
    {
        checkpoint = Transform.FindObjectWithTag(CheckpointTag)?.Transform;
        if (checkpoint is null)
        {
            Log.Error($"The checkpoint was not found among the children of {SceneObject.Name}.");
        }

        LoadPlayerPosition();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsPlayer)
        {
            player = other.SceneObject;
            SaveCheckpointPosition();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsPlayer)
        {
            player = null;
        }
    }
}
