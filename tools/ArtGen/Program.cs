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

foreach (var plan in AtlasCatalog.All)
{
    var atlas = AtlasComposer.Compose(plan.Name, plan.BuildSprites());
    AtlasChecks.CheckPlaces(atlas);

    string png = Path.Combine(output, atlas.TextureFile);
    string json = Path.Combine(output, atlas.IndexFile);
    PngFile.Write(png, atlas.Page);
    File.WriteAllText(json, AtlasIndex.ToJson(atlas));
    AtlasChecks.CheckWritten(atlas, png, json);

    var written = PngFile.Read(png);
    WrittenAtlases.Remember(atlas, written);
    string preview = Path.Combine(output, $"preview_{atlas.Name}.png");
    PngFile.Write(preview, ContactSheet.Draw(atlas, written, plan.Sample));

    Console.WriteLine($"{atlas.Name}: {atlas.Entries.Count} sprites on {atlas.Page.Width}x{atlas.Page.Height} -> {png}");
}

// The monster helper builds one template per row of this table; it lives with the game's other tables.
string tables = Path.GetFullPath(Path.Combine(output, "..", "tables"));
Directory.CreateDirectory(tables);
File.WriteAllText(Path.Combine(tables, MonsterKindTable.FileName), MonsterKindTable.Text());
Console.WriteLine($"monster kinds -> {Path.Combine(tables, MonsterKindTable.FileName)}");

return 0;
