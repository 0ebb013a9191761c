using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>Steps that scripts of screens share.</summary>
internal static class Staging
{
    extension(GameSession game)
    {
        /// <summary>Loads the tables and the player's data, then ends the flow: no scene, screen or tutorial.</summary>
        public GameSession EmptyStage()
        {
            game.StepUntil<SwitchSceneProcedure>();
            Mod.Fsm.Destroy<ProcedureMod>();
            Mod.UI.CloseLoadingUIForms();
            Mod.UI.CloseLoadedUIForms();
            BuiltinDialogForm.Destory();
            game.Step();
            return game;
        }

        /// <summary>Opens a screen and waits until it shows.</summary>
        public GUIForm Open(UIFormId id, object? userData = null)
        {
            Mod.UI.OpenUIForm(id, userData);
            return game.AwaitScreen(id);
        }

        public GUIForm AwaitScreen(UIFormId id)
        {
            game.StepUntil(id.ToString(), () => Mod.UI.UIFormIsOpen(id));
            // The events of its opening are delivered in the next frame.
            game.Step();
            return Mod.UI.GetUIForm(id) ?? throw new SessionException($"{id} closed as soon as it had opened.");
        }

        /// <summary>Puts a copy of a template from content/items on the screen.</summary>
        public SceneObject ShowItem(string name)
        {
            SceneObject? template = null;
            Mod.Resource.LoadAsset(
                AssetUtility.GetGameUIItemAsset(name), new((_, asset, _, _) => template = (SceneObject)asset));
            game.StepUntil($"the item {name}", () => template is not null);
            return template!.Instantiate(Mod.UI.UIGroups[0].Transform);
        }
    }
}
