-- The entry module: the host runs it once the scripts are loaded, then calls the global Update every frame.
local Engine = Native.Krin.Engine
local Launching = Native.Krin.Launching

Engine.Scenes.Find("StartupCanvas"):SetActive(false)

local launcher = Engine.SceneObject("Launcher")
local seat = launcher:AddComponent(typeof(Launching.GameSeat))

-- A run that names a game opens it at once, reports on it and ends a moment after its result.
local ResultSeconds = 1.5
local clock = Native.Krin.Script.BaseObject()

local function playRequested(card)
  -- The game draws the whole screen: the start-up picture would cover its scene.
  Engine.Scenes.Find("StartupCanvas"):SetActive(false)
  local level = Launching.PlayRequest.Level
  seat.OnStarted = function()
    Launching.PlayRequest.Started(card, level)
  end
  seat.OnVerdict = function(won)
    Launching.PlayRequest.Ended(card, level, won)
    clock:AddTimer(ResultSeconds, function()
      Engine.Application.Quit()
      return -1
    end)
  end
  seat:Open(card, level)
end

Launching.GameCatalog.Load(function(catalog)
  seat.Catalog = catalog
  local card = Launching.PlayRequest.Check(catalog)
  if card then playRequested(card) end
end)

function ClickBackBtn(isSecondPress)
  if isSecondPress then
    Engine.Application.Quit()
  end
end
