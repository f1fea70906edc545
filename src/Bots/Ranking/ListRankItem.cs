using DARovozirev.GUI;

namespace KRBot;

/// <summary>The rows of the ranking.</summary>
public sealed class ListRankItem : ListItemView<RankItem, ProfileData>;
