/// <summary>An ordered list of data assets that finds them by ID.</summary>
public class ListBaseData<T> : BaseData where T : BaseData
{
    /// <summary>Where authoring tools keep the items and their pictures. The game reads neither.</summary>
    [Authored] public string DataFolder = "";
    [Authored] public string AvatarsFolder = "";

    [Authored] public List<T> Datas = [];

    public T? GetData(string ID) => IndexOf(ID) is var index and >= 0 ? Datas[index] : null;

    public bool Has(string ID) => IndexOf(ID) >= 0;

    /// <summary>The position of the first item with the same ID, or -1.</summary>
    public int GetIndex(BaseData baseData) => IndexOf(baseData.ID);

    private int IndexOf(string id)
    {
        for (int i = 0; i < Datas.Count; i++)
        {
            if (Datas[i].HasSameID(id))
            {
                return i;
            }
        }

        return -1;
    }
}
