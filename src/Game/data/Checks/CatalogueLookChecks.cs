using CounterDays.Game.Progression;

namespace CounterDays.Game.Data;

/// <summary>
/// The looks the catalogue rows name, checked at load: each cell's picture, the materials and the decoration of each
/// interior set. A name that does not exist only warns, with the file, the row and the field: the game still plays,
/// with a cell that shows no picture, shelves left as they are, a floor or walls hidden, or no decoration.
/// </summary>
static class CatalogueLookChecks
{
    const string Shop = "ShopSetting", Interiors = "InteriorSetting", Recruits = "RecruitSetting", Combos = "ComboSetting",
        ExGuests = "ExGuestSetting";

    public static void Check(TableCheckReport report)
    {
        // The pictures painted under the names the interior and worker rows give, after the fixed ones; a name that is
        // taken already is not painted again, so that row would show the other picture.
        var painted = new HashSet<string>(StringComparer.Ordinal);
        OwnPictures(report, Interiors, InteriorSetting.Instance.InteriorSettingItemList, static r => (r.ID, r.Thumbnail), painted);
        OwnPictures(report, Recruits, RecruitSetting.Instance.RecruitSettingItemList, static r => (r.ID, r.Thumbnail), painted);
        bool Known(string name) => CatalogueIcons.IsFixedPicture(name) || painted.Contains(name);

        var shop = ShopSetting.Instance.ShopItemSettingList;
        for (int i = 0; i < shop.Count; i++) Picture(report, Shop, TableCheckReport.Row(shop[i].ID, i), shop[i].Thumbnail, Known);
        var combos = ComboSetting.Instance.ComboItemSettingList;
        for (int i = 0; i < combos.Count; i++) Picture(report, Combos, TableCheckReport.Row(combos[i].ID, i), combos[i].Thumbnail, Known);
        var guests = ExGuestSetting.Instance.ExGuestItemSettingList;
        for (int i = 0; i < guests.Count; i++) Picture(report, ExGuests, TableCheckReport.Row(guests[i].ID, i), guests[i].Thumbnail, Known);

        var interiors = InteriorSetting.Instance.InteriorSettingItemList;
        for (int i = 0; i < interiors.Count; i++)
        {
            var row = interiors[i];
            var name = TableCheckReport.Row(row.ID, i);
            Material(report, name, "Shelf", row.Shelf, "the shelves keep the colours they have");
            Material(report, name, "Floor", row.Floor, "the floor is hidden while the set is on");
            Material(report, name, "Wall", row.Wall, "the walls are hidden while the set is on");
            if (!string.IsNullOrEmpty(row.PropTemplate) && InteriorProps.Find(row.PropTemplate) is null)
                report.Warning(Interiors, name, "PropTemplate", $"names decoration '{row.PropTemplate}', which does not exist; the set shows no decoration");
        }
    }

    /// <summary>Rows whose picture is painted from the row under the name it gives: that name must be its own.</summary>
    static void OwnPictures<T>(TableCheckReport report, string resource, List<T> rows, Func<T, (string Id, string Thumbnail)> of, HashSet<string> painted)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var (id, thumbnail) = of(rows[i]);
            var name = TableCheckReport.Row(id, i);
            if (string.IsNullOrEmpty(thumbnail)) report.Warning(resource, name, "Thumbnail", "is empty; its cell shows no picture");
            else if (CatalogueIcons.IsFixedPicture(thumbnail) || !painted.Add(thumbnail))
                report.Warning(resource, name, "Thumbnail", $"names picture '{thumbnail}', which another entry already has; its cell shows that one");
        }
    }

    static void Picture(TableCheckReport report, string resource, string row, string thumbnail, Func<string, bool> known)
    {
        if (string.IsNullOrEmpty(thumbnail)) report.Warning(resource, row, "Thumbnail", "is empty; its cell shows no picture");
        else if (!known(thumbnail))
            report.Warning(resource, row, "Thumbnail", $"names picture '{thumbnail}', which is not one of the catalogue's pictures; its cell shows none");
    }

    static void Material(TableCheckReport report, string row, string field, string? material, string effect)
    {
        if (!string.IsNullOrEmpty(material) && InteriorMaterials.Find(material) is null)
            report.Warning(Interiors, row, field, $"names material '{material}', which does not exist; {effect}");
    }
}
