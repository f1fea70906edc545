/*
 * Turns the notes of a clip into mixed stereo frames. The constructor lists the notes, sorts them
 * by start and, for a seamless clip, runs through the end of an earlier pass. Each NextBlock then
 * moves the notes that are due from waiting to sounding, mixes them along with what they send to
 * reverb and echo, and advances frame by 512. Blocks share buffers and effect state, so they can
 * only be taken in order.
 */
namespace Brellum.Engine;

/// <summary>Plays a clip through from its beginning, a block of frames at a time.</summary>
internal sealed class Performance
{
    private const int BlockFrames = 512;

    private readonly Queue<PlayedNote> waiting;
    private readonly List<PlayedNote> sounding = [];
    private readonly Vector2[] mix = new Vector2[BlockFrames];
    private readonly float[] noteSamples = new float[BlockFrames];
    private readonly float[] toReverb = new float[BlockFrames];
    private readonly float[] toEcho = new float[BlockFrames];
    private readonly Reverb? reverb;
    private readonly Echo? echo;
    private readonly float gain;
    private int frame;

    public Performance(AudioClip clip)
    {
        reverb = clip.ReverbSeconds > 0f ? new Reverb(clip.ReverbSeconds) : null;
        echo = clip.EchoSeconds > 0f ? new Echo(clip.EchoSeconds) : null;
        gain = Gain.FromDecibels(clip.Decibels);

        List<PlayedNote> notes = ListNotes(clip, 0);
        if (clip.Seamless)
        {
            // The end of the pass before is played unheard, so that its notes, echo and room ring into the first bar.
            int tailFrames = Recording.FramesIn(clip.TailSeconds);
            notes.AddRange(ListNotes(clip, -Recording.FramesIn(clip.Length)).FindAll(note => note.EndFrame + tailFrames > 0));
        }

        notes.Sort((a, b) => a.StartFrame.CompareTo(b.StartFrame));
        waiting = new Queue<PlayedNote>(notes);
        // Steps back by whole blocks, so that the loop below lands exactly on frame 0: a first
        // note at -1000 gives -1024, and two blocks are dropped.
        while (notes.Count > 0 && frame > notes[0].StartFrame)
        {
            frame -= BlockFrames;
        }

        while (frame < 0)
        {
            NextBlock();
        }
    }

    /// <summary>The next frames, valid until the next call.</summary>
    public ReadOnlySpan<Vector2> NextBlock()
    {
        Array.Clear(mix);
        Array.Clear(toReverb);
        Array.Clear(toEcho);
        while (waiting.TryPeek(out PlayedNote? next) && next.StartFrame < frame + BlockFrames)
        {
            sounding.Add(waiting.Dequeue());
        }

        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            Mix(sounding[i]);
            if (sounding[i].EndFrame <= frame + BlockFrames)
            {
                sounding.RemoveAt(i);
            }
        }

        for (int i = 0; i < BlockFrames; i++)
        {
            // The effects advance on every frame, even with no input, so their tails go on after
            // the last note.
            mix[i] = gain * (mix[i] + (echo?.Next(toEcho[i]) ?? default) + (reverb?.Next(toReverb[i]) ?? default));
        }

        frame += BlockFrames;
        return mix;
    }

    private static List<PlayedNote> ListNotes(AudioClip clip, int firstFrame)
    {
        List<PlayedNote> notes = [];
        foreach (Track track in clip.Tracks)
        {
            foreach (float bar in track.At)
            {
                foreach (Note note in track.Notes.Notes)
                {
                    int start = firstFrame + Recording.FramesIn((double)(bar + note.Start) * clip.BarSeconds);
                    // The seed is the note's place in the list, so a note of the pass before gets
                    // the same seed as its repeat in this one.
                    notes.Add(new PlayedNote(track, note, clip.BarSeconds, start, seed: notes.Count));
                }
            }
        }

        return notes;
    }

    private void Mix(PlayedNote note)
    {
        // Only the part within this block is filled: with frame at 512, a note from 700 to 2000
        // takes indices 188 up to 512. Outside that range noteSamples still holds other notes.
        int from = Math.Max(note.StartFrame - frame, 0);
        int to = Math.Min(note.EndFrame - frame, BlockFrames);
        note.Fill(noteSamples.AsSpan(from..to));
        Track track = note.Track;
        Vector2 pan = Gain.Panned(track.Pan);
        for (int i = from; i < to; i++)
        {
            mix[i] += pan * noteSamples[i];
            toReverb[i] += track.Reverb * noteSamples[i];
            toEcho[i] += track.Echo * noteSamples[i];
        }
    }
}
