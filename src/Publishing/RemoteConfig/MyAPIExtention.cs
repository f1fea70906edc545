/// <summary>Cleans texts that come from the remote configuration.</summary>
public static class MyAPIExtention
{
    public static string CheckCorrect(string? input) => input?.Replace("\r", "") ?? "";
}
