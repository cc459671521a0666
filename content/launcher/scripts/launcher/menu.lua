-- The games by group, and the choice of a level.
local Menu = {}
Menu.__index = Menu

local KeysPerRow = 5
local Vector2 = Native.System.Numerics.Vector2

function Menu.new(catalog, parts, onPick)
  local self = setmetatable({ catalog = catalog, parts = parts, onPick = onPick }, Menu)
  self:fillList()
  parts:Get("levelsClose").Clicked:AddListener(function() self:closeLevels() end)
  return self
end

-- One record a card, in the catalog's order; the first card of a group shows the group's name.
function Menu:fillList()
  local records, lastGroup = {}, nil
  local cards = self.catalog.Cards
  for i = 0, cards.Count - 1 do
    local card = cards[i]
    records[#records + 1] = { card = card, firstOfGroup = card.Group ~= lastGroup }
    lastGroup = card.Group
  end
  local list = self.parts:Get("games")
  list.onItemRender = function(item, index, record) self:renderCard(item, record) end
  list.data = records
end

function Menu:renderCard(item, record)
  local card = record.card
  local group = item:Get("group")
  group.Text = string.upper(card.Group)
  group.Owner:SetActive(record.firstOfGroup)
  item:Get("picture").Sprite = self.catalog:PictureOf(card)
  item:Get("title").Text = card.Title
  item:Get("howTo").Text = card.HowToPlay
  item:Get("levels").Text = card.Levels == 1 and "1 level" or (card.Levels .. " levels")
  local open = item:Get("open").Clicked
  open:RemoveAllListeners()
  open:AddListener(function() self:openLevels(card) end)
end

function Menu:openLevels(card)
  local parts = self.parts
  parts:Get("levelsPicture").Sprite = self.catalog:PictureOf(card)
  parts:Get("levelsTitle").Text = card.Title
  parts:Get("levelsHowTo").Text = card.HowToPlay
  local keys = parts:Get("levelKeys").Transform
  local template = keys:GetChild(0).Owner
  for i = keys.ChildCount - 1, 1, -1 do keys:GetChild(i).Owner:DestroyNow() end
  local store = Native.Krin.Launching.GameStore(card.Folder)
  for level = 1, card.Levels do
    local key = template:Instantiate(keys)
    key.Name = "Level " .. level
    key.Transform:Find("Text").Owner:GetComponent(typeof(Native.Krin.Engine.UI.Label)).Text = tostring(level)
    key.Transform:Find("Won").Owner:SetActive(store:HasWon(level))
    key:GetComponent(typeof(Native.Krin.Engine.UI.Button)).Clicked:AddListener(function()
      self:closeLevels()
      self.onPick(card, level)
    end)
    key:SetActive(true)
  end
  self:fitLevels(card.Levels)
  parts:Get("levels"):SetActive(true)
  Native.Krin.Engine.Log.Info("The launcher shows the levels of " .. card.Folder .. ".")
end

-- The panel loses the rows of keys that a game does not fill, so that few levels leave no empty half.
function Menu:fitLevels(count)
  local parts = self.parts
  local panel, list, grid = parts:Get("levelsPanel"), parts:Get("levelList"), parts:Get("levelGrid")
  self.fullSize = self.fullSize or { panel = panel.SizeDelta, list = list.SizeDelta }
  local rows = math.ceil(count / grid.Columns)
  local needed = rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y
  local spare = math.max(0, self.fullSize.list.Y - needed - grid.Spacing.Y)
  panel.SizeDelta = Vector2(self.fullSize.panel.X, self.fullSize.panel.Y - spare)
  list.SizeDelta = Vector2(self.fullSize.list.X, self.fullSize.list.Y - spare)
end

function Menu:closeLevels()
  self.parts:Get("levels"):SetActive(false)
end

function Menu:show()
  self:closeLevels()
  self.parts:Get("menu"):SetActive(true)
  Native.Krin.Engine.Log.Info("The launcher shows its games.")
end

-- The back key closes the level choice; on the list itself it is the program's.
function Menu:back()
  if self.parts:Get("levels").IsActive then
    self:closeLevels()
    return true
  end
  return false
end

Menu.KeysPerRow = KeysPerRow
return Menu
