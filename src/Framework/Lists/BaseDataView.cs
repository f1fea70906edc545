/*
 * Fills two texts and an image from the item given to SetData, once the base view has received
 * that item and its index.
 */
namespace DARovozirev.GUI;

/// <summary>Shows a data asset's name, description and picture.</summary>
public class BaseDataView<T> : ItemView<T> where T : BaseData
{
    [Authored] private Text nameText = null!;
    [Authored] private Text descriptionText = null!;
    [Authored] private Image avatarImage = null!;
    [Authored] private bool setNativeSizeAvatar;

    public override void SetData(T data, int index)
    {
        base.SetData(data, index);
        nameText.Content = data.Name;
        descriptionText.Content = data.Description;
        avatarImage.Sprite = data.Avatar;
        // Comes after the sprite is assigned, because the size is taken from it.
        if (setNativeSizeAvatar)
        {
            avatarImage.SizeToSprite();
        }
    }
}
