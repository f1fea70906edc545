using DARovozirev;

/// <summary>Reads the values of an online spreadsheet. The key never reaches the log.</summary>
public static class SheetReader
{
    /// <summary>The deployment setting with the spreadsheet service's base address. There is none by default.</summary>
    public const string AddressSetting = "sheetsUrl";

    public static string GetLink(string apiKey, string sheetID, string sheetName) =>
        $"{GetKeylessLink(sheetID, sheetName)}?key={Uri.EscapeDataString(apiKey)}";

    public static void OpenLink(string apiKey, string sheetID, string sheetName) => App.OpenUrl(GetLink(apiKey, sheetID, sheetName));

    /// <summary>Asks for the sheet without waiting. A failure logs a warning, and <paramref name="callback"/> does not run.</summary>
    public static void ReadFromSheet(string apiKey, string sheetID, string sheetName, Action<SheetData>? callback)
    {
        string source = GetKeylessLink(sheetID, sheetName);
        Log.Info("Request data from: " + source);
        WebRequest.Get(GetLink(apiKey, sheetID, sheetName), request => Receive(request, source, callback));
    }

    private static string GetKeylessLink(string sheetID, string sheetName)
    {
        string service = App.Settings.GetAddress(AddressSetting).TrimEnd('/');
        return $"{service}/v4/spreadsheets/{Uri.EscapeDataString(sheetID)}/values/{Uri.EscapeDataString(sheetName)}";
    }

    private static void Receive(WebRequest request, string source, Action<SheetData>? callback)
    {
        if (request.Outcome != WebOutcome.Success)
        {
            Log.Warning($"No data from {source}: {request.Problem}.");
            return;
        }

        if (!Json.TryRead(request.Text, out SheetData? data) || HasGaps(data))
        {
            Log.Warning($"No data from {source}: the reply is not a range of values.");
            return;
        }

        foreach (List<string> row in data.values)
        {
            if (row.Count > 1)
            {
                QVLogger.Log($"[Sheet value] {row[0]}: {row[1]}", Color.Yellow);
            }
        }

        Log.Info("Requested data from: " + source);
        callback?.Invoke(data);
    }

    // JSON may hold a null wherever a list or a text should be.
    private static bool HasGaps(SheetData data) =>
        data.values is null || data.values.Exists(row => row is null || row.Exists(cell => cell is null));
}
