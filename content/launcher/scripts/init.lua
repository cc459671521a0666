-- The entry module: the host runs it once the scripts are loaded, then calls the global Update every frame.
-- It starts the launcher, or, when the command line names a game, opens that game at once.
local Engine = Native.Krin.Engine
local Launching = Native.Krin.Launching
local Base = Native.Krin.Base

require "tiny_data_mid"
local Menu = require "launcher.menu"
local Play = require "launcher.play"

local ScreenBundle = "launcher/screen"

local seat = Engine.SceneObject("Launcher"):AddComponent(typeof(Launching.GameSeat))
-- The run's frames of play count from the start of the game that the command line named.
seat.Frames = Engine.Play.Instance

local onBack = function(isSecondPress)
  if isSecondPress then Engine.Application.Quit() end
end

local function start(catalog, screen)
  Engine.Scenes.Find("StartupCanvas"):SetActive(false)
  local parts = screen:GetComponent(typeof(Native.UI.UIExtend.ScrollRectItem))
  local play = Play.new(seat, parts)
  local menu = Menu.new(catalog, seat, parts, function(card, level) play:open(card, level) end)
  play.onMenu = function() menu:show() end
  seat.Catalog = catalog

  local card = Launching.PlayRequest.Check(catalog)
  if card then
    -- A person who opened the game by name plays on from its result, and finds it as the one played last; a replay
    -- or a run without a window leaves the launcher's memory alone.
    if not Launching.PlayRequest.EndsAtResult then menu:remember(card) end
    play:openRequested(card, Launching.PlayRequest.Level)
  elseif not Engine.Application.ExitCode then
    menu:show()
  end

  onBack = function(isSecondPress)
    if play:back() or menu:back() then return end
    if isSecondPress then Engine.Application.Quit() end
  end
end

Launching.GameCatalog.Load(function(catalog)
  Base.AssetLoader.LoadAssetAsync(ScreenBundle, nil, function(template)
    start(catalog, template:Instantiate())
  end)
end)

-- The host takes this function once, when the module has run; what it does changes once the launcher stands.
function ClickBackBtn(isSecondPress)
  onBack(isSecondPress)
end
