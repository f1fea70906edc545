/*
 * Builds a tab for each datum in SetUp and shows the content of one at a time. SetUp has to run
 * before Open, which picks a tab by index from those already made. A tab's OnSelect event and a
 * call by index both end in SetSelectedTab, which moves the highlight and hands the tab's datum to
 * Display. Subclasses supply the data, the titles and the body.
 */
namespace DARovozirev.GUI;

/// <summary>A popup with a tab for each datum, which shows the selected one in its body.</summary>
public abstract class GroupGUI<T> : BasePopupGUI
{
    private readonly List<BaseTab<T>> tabs = [];
    [Authored] private BaseTab<T> tabPrefab = null!;
    [Authored] private Transform tabsParent = null!;
    private BaseTab<T>? selectedTab;

    public abstract List<T> Datas { get; }

    /// <summary>One title for each datum.</summary>
    public abstract List<string> Titles { get; }

    /// <summary>
    /// Has to be the index of an existing tab whenever the popup opens.
    /// </summary>
    public virtual int OpenTabIndex => 0;

    public abstract void Display(T data);

    public virtual void GoTo(int position) { }

    public override void SetUp()
    {
        base.SetUp();
        SetDatas(Datas);
    }

    public override void Open()
    {
        base.Open();
        SetTab(OpenTabIndex);
    }

    public void SetDatas(List<T> datas)
    {
        for (int i = 0; i < datas.Count; i++)
        {
            BaseTab<T> tab = Scenes.Instantiate(tabPrefab, tabsParent);
            tab.OnSelect += OnSelectTab;
            tab.SetData(datas[i]);
            tab.SetSelect(false);
            tab.SetTitle(Titles[i]);
            tabs.Add(tab);
        }
    }

    public void SetTab(int index) => SetSelectedTab(tabs[index]);

    public void SetPosition(int position) => GoTo(position);

    public void OnSelectTab(BaseTab<T> tab) => SetSelectedTab(tab);

    public void SetSelectedTab(BaseTab<T> tab)
    {
        // The old tab goes off before the new one goes on, so selecting the current tab again
        // leaves it lit.
        selectedTab?.SetSelect(false);
        selectedTab = tab;
        tab.SetSelect(true);
        Display(tab.Data);
    }
}
