using System.Reflection;

namespace DARovozirev.GUI;

/// <summary>Opens and closes screens by type. Each is made from its template on first use and kept for the whole run.</summary>
public sealed class GUIController : AutoInstantiateSingletonQV<GUIController>
{
    private const string LogPrefix = "[GuiController] ";

    private readonly Dictionary<string, BaseGUI> instantiatedGUIs = [];
    [Authored] private bool showLog;
    [Authored] private Camera? mainCamera;
    [Authored] private string resourcePath = "GUI/";

    /// <exception cref="ContentException">The content has no template for the screen.</exception>
    public T Open<T>() where T : BaseGUI
    {
        T gui = GetGUI<T>() ?? throw ContentException.Missing<T>(resourcePath + GetSubPath<T>() + typeof(T).Name);
        gui.Open();
        return gui;
    }

    /// <summary>Does nothing, and gives null, for a screen that has never been made.</summary>
    public T? Close<T>() where T : BaseGUI
    {
        T? gui = FindCached<T>(typeof(T).Name);
        gui?.Close();
        return gui;
    }

    public T? GetGUI<T>() where T : BaseGUI => GetGUI<T>(GetSubPath<T>(), typeof(T).Name);

    /// <summary>The screen, made now if need be; null if it has no template.</summary>
    public T? GetGUI<T>(string subPath, string guiName) where T : BaseGUI
    {
        if (FindCached<T>(guiName) is { } cached)
        {
            return cached;
        }

        if (Resources.Load<T>(resourcePath + subPath + guiName) is not { } template)
        {
            LogError($"Cant find {guiName}. Please check path and prefab name to instantiate this GUI.");
            return null;
        }

        LogInfor("Instantiated GUI: " + guiName);
        T gui = Scenes.Instantiate(template, Transform);
        gui.SceneObject.Name = guiName;
        gui.MainCanvas.RenderCamera = mainCamera;
        instantiatedGUIs[guiName] = gui;
        return gui;
    }

    public string GetSubPath<T>() where T : BaseGUI => typeof(T).GetCustomAttribute<GUISubPathAttribute>()?.Path ?? "";

    /// <summary>Closes every screen made so far, open or not.</summary>
    public void HideAllGUI()
    {
        // A close callback may make further screens, so this walks a copy.
        instantiatedGUIs.ValueList().ForEach(gui => gui.Close());
    }

    public void LogInfor(string content)
    {
        if (showLog)
        {
            Log.Info(LogPrefix + content);
        }
    }

    public void LogError(string content) => Log.Error(LogPrefix + content);

    private T? FindCached<T>(string guiName) where T : BaseGUI =>
        instantiatedGUIs.GetValueOrDefault(guiName) is T { IsAlive: true } gui ? gui : null;
}
