-- A game being played: the pause button over it, the pause panel, the result panel and the back key.
local Engine = Native.Krin.Engine
local Launching = Native.Krin.Launching
local Vector2 = Native.System.Numerics.Vector2

local Play = {}
Play.__index = Play

local Palette = {
  won = Engine.Color(0.298, 0.765, 0.384, 1),
  lost = Engine.Color(0.941, 0.322, 0.31, 1),
  gold = Engine.Color(1, 0.725, 0.129, 1),
  ink = Engine.Color(0.145, 0.165, 0.255, 1),
}

-- A replay or a run without a window that names a game ends this long after the game's verdict, in real seconds: a
-- game that holds its clock, as some do at a new try until the first tap, must not keep the run open.
local RequestedRunSeconds = 1.5

-- The verdict often comes while the hand that steered is still pressing, and its next press would land on the result's
-- buttons. For this long after the panel shows they take no press and fade in, on unscaled time, which runs on also
-- while a game holds or scales its clock.
local ChoicesWakeSeconds = 0.5
local AsleepAlpha = 0.35

function Play.new(seat, parts)
  local self = setmetatable({
    seat = seat,
    parts = parts,
    clock = Native.Krin.Script.BaseObject(),
    choicesClock = Native.Krin.Script.BaseObject(),
  }, Play)
  local function on(name, action) parts:Get(name).Clicked:AddListener(action) end
  -- The games keep what a person must read clear of the pause button, and ask the seat where it stands.
  seat:StandsOver(parts:Get("pause").Transform)
  on("pause", function() self:pause() end)
  on("resume", function() self:resume() end)
  on("restart", function() self:restart() end)
  on("leave", function() self:leave() end)
  on("next", function() self:open(seat.Card, seat.Level + 1) end)
  on("again", function() self:open(seat.Card, seat.Level) end)
  -- A game that keeps what the player made in a lost try offers to go back to it: its own restart, a new attempt.
  on("wayBack", function() self:restart() end)
  on("toMenu", function() self:leave() end)
  seat.OnStarted = function() self:started() end
  seat.OnRestarted = function() self:restarted() end
  seat.OnVerdict = function(won) self:decided(won) end
  seat.OnLeft = function() self:left() end
  -- The game came out of the pause by itself, through its own controls or its verdict: the panel goes with it.
  seat.OnPauseEnded = function()
    parts:Get("paused"):SetActive(false)
    if not (parts:Get("result").IsActive or parts:Get("loading").IsActive) then parts:Get("hud"):SetActive(true) end
  end
  return self
end

-- The seat knows the game and level, also when someone other than the launcher opened them.
-- Until the level stands the loading screen shows, and the pause button waits for something to pause.
function Play:open(card, level)
  self:hidePanels()
  self.parts:Get("menu"):SetActive(false)
  self.parts:Get("hud"):SetActive(false)
  self.parts:Get("loading"):SetActive(true)
  self.seat:Open(card, level)
end

-- As the command line asks: report the start and the verdict of every attempt, also those that Play again, Next level
-- or Restart began. A replay or a run without a window ends soon after the first verdict; in a window the result panel
-- stays, and its buttons go on as they do for a game opened from the launcher.
function Play:openRequested(card, level)
  self.requested = true
  self:open(card, level)
end

-- Whoever opened the game, the games' list goes once it stands, so that nothing of it takes the game's input.
function Play:started()
  self.parts:Get("menu"):SetActive(false)
  self.parts:Get("levels"):SetActive(false)
  self.parts:Get("loading"):SetActive(false)
  if not self.parts:Get("result").IsActive then self.parts:Get("hud"):SetActive(true) end
  if self.requested then Launching.PlayRequest.Started(self.seat) end
end

function Play:decided(won)
  if self.requested then Launching.PlayRequest.Ended(self.seat.Card, self.seat.Level, won) end
  if self.requested and not self.reported then
    self.reported = true
    if Launching.PlayRequest.EndsAtResult then self:quitAfter(RequestedRunSeconds) end
  end
  self:showResult(won)
end

-- The clock's timers run on scaled time, so this one watches real time from its every frame instead.
function Play:quitAfter(seconds)
  local Time = Engine.Time
  local due, asked = Time.RealElapsed + seconds, false
  self.clock:SetUpdateTimer(function()
    if asked or Time.RealElapsed < due then return end
    asked = true
    Engine.Application.Quit()
  end)
end

function Play:showResult(won)
  local parts = self.parts
  parts:Get("paused"):SetActive(false)
  parts:Get("loading"):SetActive(false)
  parts:Get("hud"):SetActive(false)
  parts:Get("resultBand").Color = won and Palette.won or Palette.lost
  parts:Get("verdict").Text = won and "Well done!" or "Not this time"
  local icon = parts:Get("resultIcon")
  icon.Sprite = won and parts:Get("star") or parts:Get("skull")
  icon.Color = won and Palette.gold or Palette.ink
  parts:Get("where").Text = self.seat.Card.Title .. ", level " .. self.seat.Level
  local note = self.seat.ProgressNotice or (not won and self.seat.LossReason) or nil
  self:layOutResult(won and self.seat.Level < self.seat.Card.Levels, note, not won and self.seat.WayBack or nil)
  self:wakeChoices()
  parts:Get("result"):SetActive(true)
  Engine.Log.Info("The launcher shows the result.")
end

-- The result's buttons start faint and asleep, and brighten until they take presses.
function Play:wakeChoices()
  local Time = Engine.Time
  local groups = { self.parts:Get("choicesGroup"), self.parts:Get("homeGroup") }
  local shown = Time.UnscaledElapsed
  local function show(share)
    for _, group in ipairs(groups) do
      group.Interactable = share >= 1
      group.Alpha = AsleepAlpha + (1 - AsleepAlpha) * share
    end
  end
  show(0)
  self.choicesClock:SetUpdateTimer(function()
    local share = math.min((Time.UnscaledElapsed - shown) / ChoicesWakeSeconds, 1)
    show(share)
    if share < 1 then return end
    self.choicesClock:SetUpdateTimer(nil)
    Engine.Log.Info("The result's buttons take presses.")
  end)
end

-- Without a next level, its button goes and the panel loses that row, unless a lost level offers its way back there.
-- Where the game has said why a try was lost, or progress could not be kept, that takes a row of its own above the
-- buttons.
function Play:layOutResult(hasNext, reason, wayBack)
  local parts = self.parts
  local nextKey, panel, choices = parts:Get("next").Owner, parts:Get("resultPanel"), parts:Get("choices")
  parts:Get("wayBackText").Text = wayBack or ""
  parts:Get("wayBack").Owner:SetActive(wayBack ~= nil)
  local reasonLabel = parts:Get("reason")
  local column = choices:GetComponent(typeof(Engine.UI.LayoutRect))
  self.fullResult = self.fullResult or { size = panel.SizeDelta, choices = column.AnchoredPosition }
  local full = self.fullResult
  local row = nextKey:GetComponent(typeof(Engine.UI.LayoutRect)).SizeDelta.Y + choices.Spacing
  local reasonRow = reason and reasonLabel:GetComponent(typeof(Engine.UI.LayoutRect)).SizeDelta.Y or 0
  nextKey:SetActive(hasNext)
  reasonLabel.Text = reason or ""
  reasonLabel.Owner:SetActive(reason ~= nil)
  column.AnchoredPosition = Vector2(full.choices.X, full.choices.Y - reasonRow)
  panel.SizeDelta = Vector2(full.size.X, full.size.Y - ((hasNext or wayBack) and 0 or row) + reasonRow)
end

function Play:pause()
  if not self.seat.IsOpen then return end
  self.seat:Pause()
  if not self.seat.IsPaused then return end
  -- A game that shows a pause dialog of its own pauses with it alone: its keys go on, play again and leave, and the
  -- launcher's band over it would offer the same keys a second time. The band stands where the pause button does,
  -- which would show half hidden below it.
  local band = not self.seat.ShowsOwnPause
  self.parts:Get("pausedLevel").Text = "Level " .. self.seat.Level
  self.parts:Get("paused"):SetActive(band)
  self.parts:Get("hud"):SetActive(not band)
end

function Play:resume()
  self.parts:Get("paused"):SetActive(false)
  if self.seat.IsOpen and not self.parts:Get("result").IsActive then self.parts:Get("hud"):SetActive(true) end
  self.seat:Resume()
end

function Play:restart()
  self.seat:Restart()
  self:restarted()
end

-- A restart, from the pause panel or from the game's own button, is a new attempt at a level that already stands, so
-- no start comes from the seat: it is reported here, and the result of the attempt before goes. A pause that the
-- launcher still holds keeps its panel until the seat lets go of it.
function Play:restarted()
  self.parts:Get("result"):SetActive(false)
  self.parts:Get("loading"):SetActive(false)
  if not self.seat.IsPaused then self.parts:Get("paused"):SetActive(false) end
  self.parts:Get("hud"):SetActive(true)
  if self.requested and self.seat.HasStarted then Launching.PlayRequest.Started(self.seat) end
end

function Play:leave()
  self:hidePanels()
  if self.seat.IsOpen then self.seat:Leave() else self:left() end
end

-- The game is gone, whether the launcher closed it or the game closed itself.
function Play:left()
  self:hidePanels()
  self.parts:Get("hud"):SetActive(false)
  if self.onMenu then self.onMenu() end
end

function Play:hidePanels()
  self.parts:Get("paused"):SetActive(false)
  self.parts:Get("result"):SetActive(false)
  self.parts:Get("loading"):SetActive(false)
end

-- The back key: from the result to the games, from the pause panel back to the game, from a game to its pause.
function Play:back()
  local parts = self.parts
  if parts:Get("result").IsActive then
    self:leave()
  elseif parts:Get("paused").IsActive or self.seat.IsPaused then
    self:resume()
  elseif self.seat.IsOpen then
    self:pause()
  else
    return false
  end
  return true
end

return Play
