/*
 * Packs the catalogue, the art or, if neither is named, both. The catalogue goes first, so a
 * mistake in it also stops the art. Wrong arguments exit with 2, content mistakes with 1.
 */
using Gloamreach.ContentPacker;
using Gloamreach.ContentPacker.Art;

if (args is not ([_, _] or [_, _, "catalogue" or "art"]))
{
    Console.Error.WriteLine("Usage: ContentPacker <content folder> <output folder> [catalogue|art]");
    return 2;
}

var (contentFolder, outputFolder, half) = (args[0], args[1], args.ElementAtOrDefault(2));
try
{
    if (half is not "art")
    {
        CompiledCatalogue.Compile(contentFolder).WriteTo(outputFolder);
    }

    if (half is not "catalogue")
    {
        ArtPacker.Pack(contentFolder, outputFolder);
    }

    return 0;
}
catch (ContentException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
