using Kestro.Pack;

return args switch
{
    ["build", var content, var module, var output] => new ContentBuild(content).Pack(module, output),
    ["preview", var content, var output, var width, .. var templates] when int.TryParse(width, out var pixels) =>
        Preview.Save(new ContentBuild(content), output, pixels, templates),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: pack build CONTENT MODULE OUTPUT           compile the content and the logic module into resources
               pack preview CONTENT FOLDER WIDTH FORM...  save a PNG of each form; A+B draws B over A
        """);
    return 2;
}
