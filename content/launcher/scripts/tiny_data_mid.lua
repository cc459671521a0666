-- The mini-games' texts. Each game hands over its "lang.csv" (a header line, then rows of id and text, a text with a
-- comma or a quote in quotes) and asks for texts by id. Later tables add to the earlier ones. The text is English, what
-- shows; a further field keeps the Chinese text that the game came with, which is not read.
local texts = {}

-- The fields of one line; a quoted field may hold commas and doubled quotes.
local function fields(line)
  local found, at = {}, 1
  while at <= #line + 1 do
    if line:sub(at, at) == '"' then
      local value, next = {}, at + 1
      while true do
        local close = line:find('"', next, true)
        if not close then
          value[#value + 1] = line:sub(next)
          at = #line + 2
          break
        end
        value[#value + 1] = line:sub(next, close - 1)
        if line:sub(close + 1, close + 1) == '"' then
          value[#value + 1] = '"'
          next = close + 2
        else
          at = close + 2
          break
        end
      end
      found[#found + 1] = table.concat(value)
    else
      local comma = line:find(",", at, true) or #line + 1
      found[#found + 1] = line:sub(at, comma - 1)
      at = comma + 1
    end
  end
  return found
end

local Lang = {}

local Log = Native.Krin.Engine.Log

-- The lines of a table, whichever line ends it was saved with, and without the mark that some editors put first.
local function lines(text)
  text = text:gsub("^\239\187\191", ""):gsub("\r\n?", "\n")
  return (text .. "\n"):gmatch("([^\n]*)\n")
end

-- A row's id and text, or nil for a line that is not one: the header, or damage.
local function row(line)
  local found = fields(line)
  local id = tonumber((found[1] or ""):match("^%s*(.-)%s*$"))
  if id and found[2] and not line:find("\0", 1, true) then return id, found[2] end
end

-- Whether the last table handed over was damaged, and the ids that it still gave. A text that such a table left out
-- shows its id, so that a person sees a text is missing and a report can name it, rather than a blank label or the
-- text of the same id from a table read earlier.
local damaged, given = false, {}

-- How the log names a table: by its path where the game said which, else as a game's.
local function named(name)
  return name and string.format("The texts table '%s'", name) or "A game's texts table"
end

-- Takes every row that reads as an id and a text; a damaged table says which it is and what it left out, the rows
-- that read still show, and the texts it left out show their ids.
function Lang.ParserText(text, name)
  local taken, refused, firstRefused, number = 0, 0, nil, 0
  given = {}
  for line in lines(text) do
    number = number + 1
    local id, value = row(line)
    if id then
      texts[id] = value
      given[id] = true
      taken = taken + 1
    elseif line ~= "" and number > 1 then
      refused = refused + 1
      firstRefused = firstRefused or number
    end
  end
  damaged = taken == 0 or refused > 0
  if taken == 0 then
    Log.Warning(named(name) .. " holds no row of an id and a text: its texts show their ids.")
  elseif refused > 0 then
    Log.Warning(string.format(
      "%s has %d line(s) that are not an id and a text, the first at line %d; their texts show their ids.",
      named(name), refused, firstRefused))
  end
end

-- The id as a person sees it where its text is missing.
local function shownId(id)
  return "#" .. tostring(id)
end

function Lang.GetLang(_, id)
  id = tonumber(id)
  if damaged and not given[id] then return id and shownId(id) or "" end
  return texts[id] or ""
end

Tiny_Data_Mid = { Lang = Lang }
