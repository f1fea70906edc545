namespace API;

/// <summary>The scene singleton of the publishing layer's managers.</summary>
public abstract class Singleton<T> : DARovozirev.Singleton<T> where T : Singleton<T>;
