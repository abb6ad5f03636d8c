using ZestyRoamer.Gacha;

namespace ZestyRoamer.Playtest;

/// <summary>Contact sheets of the real doll: the cast, every emotion, and every costume on every body.</summary>
sealed class DollSheetsRoute : IRoute
{
    const int PiecesPerSheet = 9;

    static readonly Rect WholeBody = new(new Vector2(-140, -175), new Vector2(140, 215));
    static readonly Rect Bust = new(new Vector2(-150, -60), new Vector2(150, 215));
    static readonly Rect Head = new(new Vector2(-125, -35), new Vector2(125, 235));

    public void Play(Tour tour)
    {
        if (tour is not PictureTour)
            return;
        using var game = tour.Start();
        var cast = AssetsManager.Instance.characters;
        game.Give(cast);
        game.Click("Characters", 1);
        var handler = game.Find<CharacterHandler>();
        List<Character> models = [.. cast.OrderBy(each => each.bodyType).DistinctBy(each => each.bodyType)];

        Sheet(tour, "sheet-cast", 6, cast.Select(each => Shoot(each, () => { }, WholeBody)));
        Sheet(
            tour,
            "sheet-emotions",
            Enum.GetValues<EmotionType>().Length,
            from model in models.Union(cast.Where(each => each.itemID == "Arlan"))
            from emotion in Enum.GetValues<EmotionType>()
            select Shoot(model, () => Emote(emotion, model), Bust)
        );
        var pieces = AssetsManager.Instance.allNonDefaultClothes.Where(piece =>
            CostumesPanel.Filters.Contains(piece.type)
        );
        foreach (var (page, group) in pieces.OrderBy(piece => piece.type).Chunk(PiecesPerSheet).Index())
            Sheet(
                tour,
                $"sheet-costumes-{page + 1:00}",
                group.Length,
                from model in models
                from piece in @group
                select Shoot(model, () => Wear(piece), WholeBody)
            );
        // Every hairdo under every hat or hood that tucks it in, as the bodies alone would not show them all.
        var headwear = pieces.Where(piece => piece.covers != null);
        foreach (var (page, group) in headwear.Chunk(PiecesPerSheet / 2).Index())
            Sheet(
                tour,
                $"sheet-headwear-{page + 1:00}",
                cast.Count,
                from piece in @group
                from model in cast
                select Shoot(model, () => Wear(piece), Head)
            );

        void Wear(CharacterClothing piece)
        {
            // A long coat would hide how legwear meets the waist.
            if (piece.type == ClotheType.Leg && handler.GetEquippedClotheOfType(ClotheType.Body) is { } coat)
                handler.RemoveEquipedClothe(coat);
            handler.EquipClothe(piece, equipForNewCharacter: true);
        }

        void Emote(EmotionType emotion, Character model)
        {
            handler.emotionElapsed = 0;
            handler.ShowEmotion(emotion, model);
            game.Wait(0.5f);
        }

        Texture Shoot(Character model, Action pose, Rect area)
        {
            game.Save.characterEquippedClothings.Clear();
            handler.SetCurrentCharacter(model);
            // Hiding them clears away the particles of the shot before.
            handler.particlesHolder.Active = false;
            handler.particlesHolder.Active = true;
            pose();
            game.Frames();
            game.WaitUntil(() => handler.EyeRect.Scale.Y == handler.EyeRect.Scale.X);
            return Screen.Capture(handler.Node, area, (int)area.Size.X, (int)area.Size.Y);
        }
    }

    // The window is made as large as the sheet, so that each doll keeps its pixels.
    static void Sheet(Tour tour, string name, int columns, IEnumerable<Texture> shots)
    {
        List<Sprite> dolls = [.. shots.Select(shot => new Sprite(shot))];
        var (width, height) = (Screen.Width, Screen.Height);
        var cell = dolls[0].Size;
        Screen.Resize(columns * (int)cell.X, (dolls.Count + columns - 1) / columns * (int)cell.Y);
        cell /= Screen.PixelsPerUnit;
        var grid = new Grid(columns, cell, gap: 0).With(
            dolls.Select(doll => Ui.Picture(doll, cell.X, cell.Y))
        );
        var sheet = Scenes.Root.Add(new Box(Theme.Tile).Stretched().With(grid));
        Scenes.Root.Arrange();
        tour.Snapshot(name);
        sheet.Hidden().Node.Destroy();
        Screen.Resize(width, height);
    }
}
