using System.Text;

namespace Kestro.Tests;

/// <summary>Steps for tests of the shell, which stop short of playing the game.</summary>
internal static class ShellSteps
{
    private const string Dialog = "ConfirmForm";

    extension(Game game)
    {
        /// <summary>Wires the launch scene's components, but runs no procedure and so no logic module.</summary>
        public void StartIdle()
        {
            AppComponent.Require<ProcedureComponent>().Enabled = false;
            Frames.Step();
        }

        /// <summary>Puts this assembly in the script domain, so that a test can supply logic-module classes.</summary>
        public void UseTestsAsModule()
        {
            GameEntry.ScriptHost.AppDomain = new ScriptDomain();
            GameEntry.ScriptHost.AppDomain.LoadAssembly(File.ReadAllBytes(typeof(ShellSteps).Assembly.Location));
        }

        /// <summary>Lays a resource over the package; null takes the package's away.</summary>
        public void Provide(string path, byte[]? bytes)
        {
            var others = Assets.Read;
            Assets.Read = wanted => wanted == path ? bytes : others(wanted);
            Assets.Forget(path);
        }

        public void Provide(string path, string text) => game.Provide(path, Encoding.UTF8.GetBytes(text));

        /// <summary>
        /// Waits for the logic module's main procedure to start the music, and returns the clip's name.
        /// </summary>
        public string WaitForMusic()
        {
            Frames.Until(() => Mixer.Playing.Exists(voice => voice.Loop));
            return Mixer.Playing.First(voice => voice.Loop).Clip.Name;
        }

        /// <summary>Waits for the built-in dialog and returns its message.</summary>
        public string ReadDialog() => game.WaitFor(Dialog).Require<ConfirmForm>().MessageText!.Value;

        public void AnswerDialog(string label)
        {
            var dialog = game.WaitFor(Dialog);
            var button = dialog.GetAllBelow<Text>().Single(text => text.Value == label).Owner.GetAbove<Button>()!.Owner;
            Frames.Until(() => Finger.CanReach(button));
            Finger.Tap(Finger.CenterOf(button));
            Frames.Until(() => dialog.IsDestroyed);
        }
    }
}
