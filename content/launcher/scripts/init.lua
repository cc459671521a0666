-- The entry module: the host runs it once the scripts are loaded, then calls the global Update every frame.
local Engine = Native.Krin.Engine
local Launching = Native.Krin.Launching

Engine.Scenes.Find("StartupCanvas/Tips"):SetActive(false)

local launcher = Engine.SceneObject("Launcher")
local seat = launcher:AddComponent(typeof(Launching.GameSeat))

-- A run that names a game opens it at once, reports on it and ends a moment after its result.
local ResultFrames = 90

local function playRequested(card)
  local level = Launching.PlayRequest.Level
  seat.OnStarted = function()
    Launching.PlayRequest.Started(card, level)
  end
  seat.OnVerdict = function(won)
    Launching.PlayRequest.Ended(card, level, won)
    local left = ResultFrames
    function Update()
      left = left - 1
      if left == 0 then Engine.Application.Quit() end
    end
  end
  seat:Open(card, level)
end

Launching.GameCatalog.Load(function(catalog)
  local card = Launching.PlayRequest.Check(catalog)
  if card then playRequested(card) end
end)

function ClickBackBtn(isSecondPress)
  if isSecondPress then
    Engine.Application.Quit()
  end
end
