-- The games: the one played last, a key for each group, every game's picture tile by group, and the choice of a level.
local Menu = {}
Menu.__index = Menu

local Engine = Native.Krin.Engine
local UI = Native.Krin.Engine.UI
local Vector2 = Native.System.Numerics.Vector2

-- The game picked last, kept between runs so that it is first the next time too.
local LastGameKey = "launcher.last-game"

-- The seat hands out the games' stores, which read the wins that it could not write yet.
function Menu.new(catalog, seat, parts, onPick)
  local self = setmetatable({ catalog = catalog, seat = seat, parts = parts, onPick = onPick, groupKeys = {} }, Menu)
  self:makeGroupKeys()
  parts:Get("levelsClose").Clicked:AddListener(function() self:closeLevels() end)
  parts:Get("lastOpen").Clicked:AddListener(function()
    if self.last then self:openLevels(self.last) end
  end)
  parts:Get("levelScroll").Scrolled:AddListener(function(position) self:sayLevelsChoice(position.Y) end)
  return self
end

-- Copies of the first child of a holder, one for each item; earlier copies go first.
local function copies(holder, count, make)
  local transform = holder.Transform
  local template = transform:GetChild(0).Owner
  for i = transform.ChildCount - 1, 1, -1 do transform:GetChild(i).Owner:DestroyNow() end
  for i = 1, count do
    local copy = template:Instantiate(transform)
    make(copy, i)
    copy:SetActive(true)
  end
end

local function labelOf(object)
  return object.Transform:Find("Text").Owner:GetComponent(typeof(UI.Label))
end

function Menu:makeGroupKeys()
  local groups = self.catalog.Groups
  copies(self.parts:Get("groups"), groups.Length, function(key, i)
    local group = groups[i - 1]
    key.Name = group
    labelOf(key).Text = group
    key:GetComponent(typeof(UI.Button)).Clicked:AddListener(function() self:showGroup(group) end)
    self.groupKeys[group] = key
  end)
  self:fitGamesBelowKeys(groups.Length)
end

-- The games begin a row's gap below the last row of group keys, however many rows the groups take.
function Menu:fitGamesBelowKeys(count)
  local parts = self.parts
  local grid, keys, view = parts:Get("groupGrid"), parts:Get("groups"), parts:Get("gameView")
  local rows = math.max(1, math.ceil(count / grid.Columns))
  local top = -keys:GetComponent(typeof(UI.LayoutRect)).AnchoredPosition.Y
  local bottom = top + rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y
  view.OffsetMax = Vector2(view.OffsetMax.X, -(bottom + grid.Spacing.Y))
end

-- Every group's heading and tiles, laid out in the cells of the grid; where each heading lies is kept.
function Menu:fillGames()
  local tiles = self.parts:Get("gameTiles")
  local grid = self.parts:Get("gameGrid")
  local transform = tiles.Transform
  local heading, tile = transform:GetChild(0).Owner, transform:GetChild(1).Owner
  local cell, gap = grid.CellSize, grid.Spacing
  local headingHeight = heading:GetComponent(typeof(UI.LayoutRect)).SizeDelta.Y
  local function place(object, x, y)
    object:GetComponent(typeof(UI.LayoutRect)).AnchoredPosition = Vector2(x, -y)
    object:SetActive(true)
  end
  local y, groups = 0, self.catalog.Groups
  self.headings = {}
  for g = 0, groups.Length - 1 do
    local group = groups[g]
    local title = heading:Instantiate(transform)
    title:GetComponent(typeof(UI.Label)).Text = string.upper(group)
    place(title, 0, y)
    self.headings[group] = y
    y = y + headingHeight
    local cards = self.catalog:InGroup(group)
    for i = 0, cards.Length - 1 do
      local card = cards[i]
      local copy = tile:Instantiate(transform)
      copy.Name = card.Folder
      local item = copy:GetComponent(typeof(Native.UI.UIExtend.ScrollRectItem))
      item:Get("picture").Sprite = self.catalog:PictureOf(card)
      item:Get("title").Text = card.Title
      item:Get("open").Clicked:AddListener(function() self:openLevels(card) end)
      place(copy, (i % grid.Columns) * (cell.X + gap.X), y + math.floor(i / grid.Columns) * (cell.Y + gap.Y))
    end
    y = y + math.ceil(cards.Length / grid.Columns) * (cell.Y + gap.Y)
  end
  -- The list runs on below the last group as far as it takes for that group's heading, too, to stand at the top: else
  -- a key of one of the last groups would scroll only to the list's end, and the person could not tell where it went.
  local rect = tiles:GetComponent(typeof(UI.LayoutRect))
  local lastHeading = groups.Length > 0 and self.headings[groups[groups.Length - 1]] or 0
  rect.SizeDelta = Vector2(rect.SizeDelta.X, math.max(y, lastHeading + rect.Parent.Rect.Height))
end

-- Scrolls the group's heading to the top and lights its key.
function Menu:showGroup(group)
  if not self.headings then self:fillGames() end
  for name, key in pairs(self.groupKeys) do
    key.Transform:Find("Chosen").Owner:SetActive(name == group)
  end
  local rect = self.parts:Get("gameTiles"):GetComponent(typeof(UI.LayoutRect))
  local view = rect.Parent
  -- A list still gliding from a fling would otherwise carry the heading on past the top.
  view.Owner:GetComponent(typeof(UI.ScrollView)):StopMovement()
  rect.AnchoredPosition = Vector2(rect.AnchoredPosition.X, self.headings[group])
  self.group = group
  Engine.Log.Info("The launcher shows the games of " .. group .. ".")
end

-- The band of the game played last, if the package still holds it.
function Menu:showLast()
  local parts = self.parts
  self.last = self.catalog:Find(Engine.Preferences.GetString(LastGameKey, ""))
  parts:Get("last"):SetActive(self.last ~= nil)
  parts:Get("pick"):SetActive(self.last == nil)
  if self.last then
    parts:Get("lastPicture").Sprite = self.catalog:PictureOf(self.last)
    parts:Get("lastTitle").Text = self.last.Title
    parts:Get("lastGroup").Text = self.last.Group
  end
end

function Menu:remember(card)
  Engine.Preferences.SetString(LastGameKey, card.Folder)
end

function Menu:openLevels(card)
  local parts = self.parts
  parts:Get("levelsPicture").Sprite = self.catalog:PictureOf(card)
  parts:Get("levelsTitle").Text = card.Title
  parts:Get("levelsHowTo").Text = card.HowToPlay
  local store = self.seat:StoreOf(card.Folder)
  copies(parts:Get("levelKeys"), card.Levels, function(key, level)
    key.Name = "Level " .. level
    labelOf(key).Text = tostring(level)
    key.Transform:Find("Won").Owner:SetActive(store:HasWon(level))
    key:GetComponent(typeof(UI.Button)).Clicked:AddListener(function()
      self:closeLevels()
      self:remember(card)
      self.onPick(card, level)
    end)
  end)
  self.levelsScroll = self:fitLevels(card.Levels) and card.Levels or nil
  parts:Get("levelScroll").NormalizedPosition = Vector2(0, 1)
  self:sayLevelsChoice(1)
  parts:Get("levels"):SetActive(true)
  Engine.Log.Info("The launcher shows the levels of " .. card.Folder .. ".")
end

-- More levels than the panel shows: say so while keys follow out of sight below, and no more once the list's end is
-- in view.
function Menu:sayLevelsChoice(scrolledTo)
  local more = self.levelsScroll and scrolledTo > 0.01
  self.parts:Get("levelsChoose").Text = more and (self.levelsScroll .. " levels: scroll down for more") or "Choose a level"
end

-- The panel loses the rows of keys that a game does not fill, so that few levels leave no empty half. Gives whether
-- the keys are more than the list shows, so that it scrolls.
function Menu:fitLevels(count)
  local parts = self.parts
  local panel, list, grid = parts:Get("levelsPanel"), parts:Get("levelList"), parts:Get("levelGrid")
  self.fullSize = self.fullSize or { panel = panel.SizeDelta, list = list.SizeDelta }
  local rows = math.ceil(count / grid.Columns)
  local needed = rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y
  local spare = math.max(0, self.fullSize.list.Y - needed - grid.Spacing.Y)
  panel.SizeDelta = Vector2(self.fullSize.panel.X, self.fullSize.panel.Y - spare)
  list.SizeDelta = Vector2(self.fullSize.list.X, self.fullSize.list.Y - spare)
  return needed > self.fullSize.list.Y + grid.Spacing.Y
end

function Menu:closeLevels()
  self.parts:Get("levels"):SetActive(false)
end

-- The group of the game played last comes up first, else the first group.
function Menu:show()
  self:closeLevels()
  self:showLast()
  local groups = self.catalog.Groups
  local group = self.last and self.last.Group or (groups.Length > 0 and groups[0] or nil)
  self.parts:Get("menu"):SetActive(true)
  if group then self:showGroup(group) end
  Engine.Log.Info("The launcher shows its games.")
end

-- The back key closes the level choice; on the games themselves it is the program's.
function Menu:back()
  if self.parts:Get("levels").IsActive then
    self:closeLevels()
    return true
  end
  return false
end

return Menu
