/*
 * Builds the developer panel from its drawing and connects its controls to a DebugController,
 * which sits on the panel's own node and so shows and hides all of it. The two location lists are
 * a second component on that node. Switch and Command create a control and its label from one id.
 */
namespace Oddments.UI.DevTools;

/// <summary>Lays out the developer panel along the bottom of the menus, where a location's HUD will cover it.</summary>
public static class DeveloperPanelTemplate
{
    public static Node Build()
    {
        var texts = TextTable.Load("ui/developer/texts.yaml");
        var ui = new ScreenComposer("ui/developer/panel.svg", CanvasOrder.Hud - 10);
        var panel = ui.Blocker("developer-panel").Node;
        // Switch runs inside this initializer, so the toggles exist before the controller does;
        // their handlers can be attached only afterwards.
        var controller = panel.Add(
            new DebugController { showAreaToggle = Switch("areas"), showColliderToggle = Switch("colliders") }
        );
        controller.showAreaToggle.Switched += controller.OnDrawAreaSelected;
        controller.showColliderToggle.Switched += controller.OnShowCollidersSelected;
        panel.Add(
            new LocationsListsDebug
            {
                mapsDropdown = ui.Dropdown("map-list", "map-list-label", size: 26),
                locationsDropdown = ui.Dropdown("location-list", "location-list-label", size: 26),
            }
        );

        ui.TapArea("developer-opener", controller.OnDebugConsoleBtnClicked);
        Command("add-coins", controller.AddCoinsClicked);
        Command("show-remove-ads", controller.ShowRemoveAdsDialog);
        Command("show-rating", controller.ShowRateDialog);
        Command("show-promotion", controller.ShowBrannPromoDialog);
        Command("show-social", controller.ShowFacebookDialog);
        Command("show-offer-500", controller.ShowOTPDialog_500);
        Command("show-offer-1000", controller.ShowOTPDialog_1000);
        return ui.Root;

        // One id names everything: "areas" needs the elements areas, areas-label and areas-tick in
        // the drawing, and a text under the same key.
        Toggle Switch(string id)
        {
            ui.Label($"{id}-label", texts[id].Text, size: 26, TextAlign.Left);
            return ui.Toggle(id, $"{id}-tick");
        }

        // A new command likewise needs an element with its id, one ending in -label, and a text.
        void Command(string id, Action onClick)
        {
            ui.Label($"{id}-label", texts[id].Text, size: 26);
            ui.Button(id, onClick);
        }
    }
}
