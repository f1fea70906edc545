/*
 * Finds each channel's joint once and keeps its local pose from that moment as the rest pose. Each
 * Apply then sets rest plus offset afresh, so nothing builds up between frames and a zero offset
 * restores the rest.
 */
namespace Brellum.Engine;

/// <summary>The transforms that a graph's channels move in one model, with their rest poses. Missing joints are skipped.</summary>
internal sealed class Skeleton
{
    private readonly List<Binding> bindings = [];

    public Skeleton(Transform root, List<JointChannel> channels)
    {
        for (int i = 0; i < channels.Count; i++)
        {
            if (FindJoint(root, channels[i].Joint) is { } joint)
            {
                // Keeps the channel's own index, since skipped joints leave this list shorter than
                // the offsets.
                bindings.Add(new Binding(i, channels[i].Moves, joint, joint.LocalPosition, joint.LocalRotation, joint.LocalScale));
            }
        }
    }

    public void Apply(Vector3[] offsets)
    {
        foreach (Binding binding in bindings)
        {
            Vector3 offset = offsets[binding.Place];
            switch (binding.Moves)
            {
                case JointChannel.Aspect.Position:
                    binding.Joint.LocalPosition = binding.Position + offset;
                    break;
                case JointChannel.Aspect.Rotation:
                    // The offset is in degrees and turns the joint about its parent's axes, after
                    // the rest rotation.
                    binding.Joint.LocalRotation = Quaternion.FromEuler(offset) * binding.Rotation;
                    break;
                default:
                    // Scale offsets are differences from one: a key of 1.2 at weight 0.5 gives
                    // 0.1, so a rest scale of 2 becomes 2.2.
                    binding.Joint.LocalScale = binding.Scale * (Vector3.One + offset);
                    break;
            }
        }
    }

    /// <summary>
    /// Searches depth first, the node itself included; of joints sharing a name, the first found
    /// wins.
    /// </summary>
    private static Transform? FindJoint(Transform node, string name)
    {
        Transform? found = node.SceneObject.Name == name ? node : null;
        for (int i = 0; found is null && i < node.Children.Count; i++)
        {
            found = FindJoint(node.Children[i], name);
        }

        return found;
    }

    private sealed record Binding(
        int Place,
        JointChannel.Aspect Moves,
        Transform Joint,
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale);
}
