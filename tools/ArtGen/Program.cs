using Delve.ArtGen.Atlases;
using Delve.ArtGen.Core;
using Delve.ArtGen.Families.Monsters;
using Delve.ArtGen.Preview;

// Regenerates every atlas and its preview sheet into the folder given (assets/art).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ArtGen <output folder>   e.g. dotnet run --project tools/ArtGen -c Release -- assets/art");
    return 2;
}

string output = Path.GetFullPath(args[0]);
Directory.CreateDirectory(output);

var worldPictures = new List<Sprite>();
foreach (var plan in AtlasCatalog.All)
{
    var sprites = plan.BuildSprites();
    if (ChapterPages.Sources.Contains(plan.Name)) worldPictures.AddRange(sprites);
    var atlas = Write(AtlasComposer.Compose(plan.Name, sprites));
    var written = PngFile.Read(Path.Combine(output, atlas.TextureFile));
    WrittenAtlases.Remember(atlas, written);
    PngFile.Write(Path.Combine(output, $"preview_{atlas.Name}.png"), ContactSheet.Draw(atlas, written, plan.Sample));
}

// The play's pages: the same pictures again, one page per chapter (their review sheets are the atlases' own).
for (int chapter = 1; chapter <= ChapterPages.Chapters; chapter++)
    Write(AtlasComposer.Compose(ChapterPages.NameOf(chapter), ChapterPages.PicturesOf(chapter, worldPictures)));

// The monster helper builds one template per row of this table; it lives with the game's other tables.
string tables = Path.GetFullPath(Path.Combine(output, "..", "tables"));
Directory.CreateDirectory(tables);
File.WriteAllText(Path.Combine(tables, MonsterKindTable.FileName), MonsterKindTable.Text());
Console.WriteLine($"monster kinds -> {Path.Combine(tables, MonsterKindTable.FileName)}");

return 0;

Atlas Write(Atlas atlas)
{
    AtlasChecks.CheckPlaces(atlas);
    string png = Path.Combine(output, atlas.TextureFile);
    string json = Path.Combine(output, atlas.IndexFile);
    PngFile.Write(png, atlas.Page);
    File.WriteAllText(json, AtlasIndex.ToJson(atlas));
    AtlasChecks.CheckWritten(atlas, png, json);
    Console.WriteLine($"{atlas.Name}: {atlas.Entries.Count} sprites on {atlas.Page.Width}x{atlas.Page.Height} -> {png}");
    return atlas;
}
