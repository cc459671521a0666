-- The sample battle: builds the report, loads it, plays it and tells the caller how it ended.
local Battle = Native.Krin.Battle
local Engine = Native.Krin.Engine
local Report = require("battle.report")

local Sample = {}

local handlers = {}

local function listen(player, register, handler)
  player[register](player, handler)
  handlers[#handlers + 1] = { register:gsub("^Register", "UnRegister"), handler }
end

-- A suspension says "Tap to continue", so it waits for that tap and for nothing else; once tapped it stays over,
-- however often the playback asks again.
local function suspendUntil()
  local tapped = false
  return function()
    tapped = tapped or Engine.Input.PointerReleased
    return not tapped
  end
end

-- Plays the battle of that level on the scene's battle player; `finished(won)` runs at the postlude's end.
function Sample.play(level, finished)
  local player = Battle.BattlePlayer.Instance
  local waiting
  local ended = false
  listen(player, "RegisterLoadingCompleteHandler", function() player:Play() end)
  listen(player, "RegisterOnLuaCallbackHandler", function(text)
    if text == "prelude" then print("the battle begins") end
  end)
  -- Every handler goes on the battle's class-wide events through listen, so that close takes it off again.
  listen(player, "RegisterBattleEventHandler", function(name)
    if name == "BattleEnd" and not ended then
      ended = true
      finished(true)
    end
  end)
  Report.build(player, level == 2 and "boss" or "sample", function()
    waiting = waiting or suspendUntil()
    return waiting()
  end)
  player:Load()
end

function Sample.close()
  local player = Battle.BattlePlayer.Instance
  if player == nil then return end
  for _, entry in ipairs(handlers) do player[entry[1]](player, entry[2]) end
  handlers = {}
  player:ClearBattle()
end

return Sample
