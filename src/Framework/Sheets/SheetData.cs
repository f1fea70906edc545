/// <summary>The rows of a spreadsheet as its service sends them. The first cell of a row is its key.</summary>
public sealed class SheetData
{
    public string range = "";
    public string majorDimension = "";
    public List<List<string>> values = [];

    /// <summary>The first value under the key, or the empty text.</summary>
    public string GetValue(string key) => values.Find(row => row.Count >= 2 && row[0].Trim() == key)?[1].Trim() ?? "";

    /// <summary>The values of all rows that have the key and more than one value.</summary>
    public List<string> GetValues(string key)
    {
        var found = new List<string>();
        foreach (List<string> row in values)
        {
            if (row.Count >= 3 && row[0].Trim() == key)
            {
                found.AddRange(row[1..].ConvertAll(cell => cell.Trim()));
            }
        }

        return found;
    }
}
