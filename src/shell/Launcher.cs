namespace Kestro;

/// <summary>How a host, with or without a window, starts the app.</summary>
public static class Launcher
{
    /// <summary>Loads the shipped settings and teaches templates the components of every layer.</summary>
    public static void Prepare()
    {
        AppSettings.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")));
        UseAllComponents();
    }

    public static void UseAllComponents()
    {
        foreach (var layer in (string[])["App", "Sdk", "Framework", "Shell"])
            Template.UseComponentsOf(System.Reflection.Assembly.Load($"Kestro.{layer}"));
    }

    /// <summary>Builds the launch scene. From here on the host only runs frames.</summary>
    public static void Start() => Assets.Load<Template>($"{Assets.Root}Scenes/Launch.scene").Instantiate();
}
