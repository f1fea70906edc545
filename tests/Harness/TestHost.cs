using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using API.Ads;
using API.Attribution;
using API.LogEvent;
using API.RemoteConfig;

namespace Brellum.Harness;

/// <summary>A host without a window, on a virtual clock. An error line that the test did not take fails it.</summary>
public class TestHost : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly TempFolder? fixtures;

    /// <summary>An empty scene over the shipped content.</summary>
    public TestHost(Func<HostOptions, HostOptions>? configure = null)
        : this(ShippedContent.Library, configure)
    {
    }

    /// <summary>
    /// An empty scene whose content is the given files laid over the shipped ones. They may name the calling test
    /// project's own component and asset types.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public TestHost(params (string Path, string Yaml)[] files)
        : this(Write(files), Assembly.GetCallingAssembly())
    {
    }

    protected TestHost(ContentLibrary content, Func<HostOptions, HostOptions>? configure)
    {
        HostOptions options = BrellumGame.CreateOptions(content) with
        {
            Random = new Random(1),
            Calendar = () => Today.AddSeconds(Host!.Clock.RealTime),
            LoadInBackground = false,
        };
        options.Services.Set<IAdProvider>(Ads);
        options.Services.Set<IAnalyticsProvider>(Analytics);
        options.Services.Set<IRemoteConfigProvider>(Remote);
        options.Services.Set<IAttributionProvider>(Attribution);
        options.Logger.Written += Record;
        options = configure?.Invoke(options) ?? options;
        Host = new Host(options);
    }

    private TestHost(TempFolder fixtures, Assembly tests)
        : this(new ContentLibrary([fixtures.Path, ShippedContent.Folder], [.. BrellumGame.Assemblies, tests]), null)
    {
        this.fixtures = fixtures;
    }

    public Host Host { get; }

    public ScriptedAds Ads { get; } = new();

    public RecordedAnalytics Analytics { get; } = new();

    public ScriptedRemoteConfig Remote { get; } = new();

    public RecordedAttribution Attribution { get; } = new();

    public int FramesPerSecond { get; set; } = 60;

    /// <summary>The date and time at which the run began.</summary>
    public DateTime Today { get; set; } = new(2030, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public List<string> Infos => Lines(LogLevel.Info);

    public List<string> Warnings => Lines(LogLevel.Warning);

    /// <summary>The error lines so far. Taking them marks them as expected.</summary>
    public List<string> TakeErrors()
    {
        lock (lines)
        {
            List<string> errors = Lines(LogLevel.Error);
            lines.RemoveAll(line => line.Level == LogLevel.Error);
            return errors;
        }
    }

    /// <summary>Puts a copy of a template into the scene.</summary>
    public SceneObject Spawn(string path, Vector3 position = default) =>
        Scenes.Instantiate(Host.Options.Content.Require<SceneObject>(path), position, Quaternion.Identity);

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Lets this much real time pass.</summary>
    public void Run(float seconds) => RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Runs until the condition holds and returns the real time that took.</summary>
    public float RunUntil(Func<bool> condition, float timeout = 30f, [CallerArgumentExpression(nameof(condition))] string expectation = "")
    {
        float start = Host.Clock.RealTime;
        while (!condition())
        {
            if (Host.Clock.RealTime - start > timeout)
            {
                Assert.Fail($"Not within {timeout} s: {expectation}");
            }

            RunFrames();
        }

        return Host.Clock.RealTime - start;
    }

    /// <summary>Runs frames in step with the wall clock, for a condition that another thread or a real server brings about.</summary>
    public void AwaitOutside(
        Func<bool> condition,
        float timeout = 30f,
        [CallerArgumentExpression(nameof(condition))] string expectation = "")
    {
        bool HoldsAfterPause()
        {
            Thread.Sleep(1000 / FramesPerSecond);
            return condition();
        }

        RunUntil(HoldsAfterPause, timeout, expectation);
    }

    public void Hold(Control control) => Host.Input.Set(control, true);

    public void Release(Control control) => Host.Input.Set(control, false);

    /// <summary>Holds a control down for one frame.</summary>
    public void Press(Control control)
    {
        Hold(control);
        RunFrames();
        Release(control);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        fixtures?.Dispose();
        GC.SuppressFinalize(this);
        List<string> errors = TakeErrors();
        Assert.True(errors.Count == 0, "Unexpected errors:\n" + string.Join('\n', errors));
    }

    protected virtual void RunFrame() => Host.RunFrame(1d / FramesPerSecond);

    private static TempFolder Write((string Path, string Yaml)[] files)
    {
        var folder = new TempFolder();
        Array.ForEach(files, file => folder.Write(file.Path + ".yaml", file.Yaml));
        return folder;
    }

    private void Record(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add((level, text));
        }
    }

    private List<string> Lines(LogLevel level)
    {
        lock (lines)
        {
            return lines.FindAll(line => line.Level == level).ConvertAll(line => line.Text);
        }
    }
}
