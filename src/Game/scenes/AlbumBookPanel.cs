using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The selection's book button, and the album it opens, made when it is pressed: the dim, the
/// open book, the photo card with the picture and its small caption, the page arrows, the X and a
/// soft page sound; a faint plate stands on the empty album.
/// </summary>
public static class AlbumBookPanel
{
    public static void Button(World w, GameObject selectionCanvas)
    {
        // Along the top, clear of the home button, the glove and the stickers on the cards' corners.
        var button = Image(w, selectionCanvas, "AlbumBtn", "ui_btn_album", -160, 288, 96, 96).GameObject;
        button.AddComponent(new Button()).AddListener(() => AlbumBook.Open(w));
    }

    public static AlbumBook Build(World w)
    {
        var root = w.CreateObject(AlbumBook.ObjectName);
        var canvas = root.AddComponent(new Canvas { SortOrder = AlbumBook.SortOrder });
        Image(w, root, "AlbumDim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Picture(w, root, "AlbumPages", "album_book", 0, -14, 900, 560);
        Picture(w, root, "AlbumPhoto", "album_photo", 0, -6, 740, 451);
        var empty = Picture(w, root, "AlbumEmpty", "deco_plate_1", 0, 30, 460, 203);
        empty.Color = Color.White.WithAlpha(0.35f);
        var picture = w.CreateObject("AlbumPicture", root.Transform);
        picture.Transform.LocalPosition = new System.Numerics.Vector3(0, 30, 0);
        var raw = picture.AddComponent(new RawImage { Size = new System.Numerics.Vector2(660, 330) });
        var caption = Label(w, root, "AlbumCaption", "", 0, -180, 24, 640, Palette.Ink);
        var back = Image(w, root, "AlbumBack", "album_arrow_left", -452, -14, 96, 96).GameObject;
        var on = Image(w, root, "AlbumOn", "album_arrow_right", 452, -14, 96, 96).GameObject;
        var close = Image(w, root, "AlbumClose", "ui_btn_close", 440, 262, 90, 90).GameObject;
        var sound = w.CreateObject("AlbumPageSound", root.Transform).AddComponent(new AudioSource { Clip = "whoosh", Volume = 0.5f });

        var book = picture.AddComponent(new AlbumBook
        {
            Panel = canvas, Picture = raw, Caption = caption, Back = back, On = on, Empty = empty.GameObject, PageSound = sound,
        });
        back.AddComponent(new Button()).AddListener(book.PageBack);
        on.AddComponent(new Button()).AddListener(book.PageOn);
        close.AddComponent(new Button()).AddListener(book.Close);
        return book;
    }
}
