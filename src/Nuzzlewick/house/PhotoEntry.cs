using System.Globalization;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// One photo of the album: its small copy, once read, and the day and time it was taken; a tap opens it large.
public sealed class PhotoEntry : Component
{
    public Photo? m_Photo;
    public Sprite? icon;
    public Label? _date;
    public PhotoAlbumMgr? _album;

    public void SetInfo(Photo photo)
    {
        m_Photo = photo;
        if (icon is not null)
        {
            icon.SpriteName = " ";
        }

        if (_date is not null)
        {
            _date.Text = photo.TakenAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        }
    }

    public void OnClick()
    {
        if (m_Photo is { } photo)
        {
            _album?.ViewOpen(photo);
        }
    }
}
