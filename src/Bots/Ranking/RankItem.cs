/*
 * Shows one ranking entry, using its zero-based index as the place. SetData writes both texts, the
 * background and the visibility of medal and number, so a row can be filled again with another
 * entry.
 */
using DARovozirev.GUI;

namespace KRBot;

/// <summary>One row of the ranking: a medal or a place, a name and a stage.</summary>
public sealed class RankItem : ItemView<ProfileData>
{
    [Authored] private Text orderText = null!;
    [Authored] private Text nameText = null!;
    [Authored] private Text stageText = null!;
    [Authored] private Image topImage = null!;
    [Authored] private Image bgImage = null!;
    [Authored] private Sprite playerBgSprite = null!;
    [Authored] private Sprite botBgSprite = null!;
    [Authored] private List<Sprite> topSprites = [];
    [Authored] private bool UpperCase;

    public override void SetData(ProfileData data, int index)
    {
        base.SetData(data, index);
        orderText.WriteNumber(index + 1);
        nameText.Content = UpperCase ? data.Name.ToUpperInvariant() : data.Name;
        // Stages count from zero: stage 0 is shown as 1.
        stageText.WriteNumber(data.stage + 1);
        // With three medal sprites, indexes 0 to 2 get a medal and index 3 shows the number 4.
        bool hasMedal = index < topSprites.Count;
        if (hasMedal)
        {
            topImage.Sprite = topSprites[index];
        }

        topImage.SceneObject.SetActive(hasMedal);
        orderText.SceneObject.SetActive(!hasMedal);
        bgImage.Sprite = data.IsPlayer ? playerBgSprite : botBgSprite;
    }
}
